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
    Console.Error.WriteLine($"Velmora: {exception.Message.ReplaceLineEndings(" ")}");
    return exception.ExitStatus;
}
