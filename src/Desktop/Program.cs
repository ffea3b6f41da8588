using Velmora.Desktop;
using Velmora.Desktop.Launch;

try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.Answer is { } answer)
    {
        Console.WriteLine(answer);
        return 0;
    }

    DesktopHost.Run(commandLine.DataFolder);
    return 0;
}
catch (HostException exception)
{
    try
    {
        Console.Error.WriteLine($"Velmora: {exception.Message.ReplaceLineEndings(" ")}");
    }
    catch (IOException)
    {
        // The standard error is refused, as on a full disk; the status still tells why the game ended.
    }

    return exception.ExitStatus;
}
