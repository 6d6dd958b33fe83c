/*
 * Turns each IVerb that Discovery finds into a subcommand and returns the exit code of the one
 * invoked.
 */
using System.CommandLine;
using Townwatch.Desktop;
using Townwatch.Workbench;

var workbench = new RootCommand("Checks of Townwatch that take too long for dotnet test");
foreach (var verb in Discovery.All<IVerb>()) workbench.Subcommands.Add(verb.Build());

try
{
    // The library's own handler would swallow a StartException before the catch below.
    return workbench.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartException error)
{
    Console.Error.WriteLine($"The workbench cannot start: {error.Message}.");
    return 1;
}
