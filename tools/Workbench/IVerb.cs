namespace Velmora.Workbench;

/// <summary>One command of the workbench. Every class that implements this is found by itself.</summary>
internal interface IVerb
{
    /// <summary>The verb and its arguments, as in <c>shots DIR [--lang XX]</c>.</summary>
    string Usage { get; }

    string Summary { get; }

    /// <returns>The exit status.</returns>
    int Run(Arguments arguments);
}
