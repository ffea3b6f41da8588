namespace Velmora.Economy.Ports;

/// <summary>Texts in the player's language.</summary>
public interface IWords
{
    string GetWord(string key, string fallback);
}
