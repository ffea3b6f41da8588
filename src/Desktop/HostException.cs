namespace Velmora.Desktop;

/// <summary>The game cannot start or go on. The message is the one line that the player reads on the console.</summary>
public sealed class HostException(string message, int exitStatus = 1) : Exception(message)
{
    public const int BAD_USAGE = 2;

    public int ExitStatus => exitStatus;
}
