namespace Velmora.Economy.Ports;

public interface ISceneLoader
{
    /// <summary>Tears the scene down and starts the game flow again. The services live on.</summary>
    void ReloadFirstScene();
}
