using System.CommandLine;

namespace Townwatch.Workbench;

/// <summary>
/// A verb of the workbench; a class that implements this is found by itself. A verb shows its progress on standard error,
/// keeps standard output for its results, and exits non-zero on a failure.
/// </summary>
internal interface IVerb
{
    Command Build();
}
