/*
 * Runs the verb whose usage text begins with the first argument and returns its exit code; without
 * a match it lists them all.
 */
using Velmora.Workbench;

const int BAD_USAGE = 2;

var verbs = Catalogue.Of<IVerb>();

if (verbs.Find(verb => verb.Usage.Split(' ')[0] == args.FirstOrDefault()) is not { } chosen)
{
    Console.WriteLine("The Velmora workbench. Verbs:");
    verbs.ForEach(verb => Console.WriteLine($"  {verb.Usage}\n      {verb.Summary}"));
    // Asking for help is no mistake, so it ends with 0.
    return args is [] or ["--help"] ? 0 : BAD_USAGE;
}

try
{
    return chosen.Run(new Arguments(args[1..]));
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message} Usage: {chosen.Usage}");
    return BAD_USAGE;
}
