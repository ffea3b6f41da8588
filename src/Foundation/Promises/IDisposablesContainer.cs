namespace Velmora.Foundation.Promises;

/// <summary>Disposes whatever was registered with it when it is disposed itself.</summary>
public interface IDisposablesContainer
{
    void RegisterForDispose(IDisposable disposable);
}
