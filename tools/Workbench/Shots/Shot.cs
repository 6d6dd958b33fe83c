namespace Townwatch.Workbench;

/// <summary>One picture to take.</summary>
/// <param name="Name">The file's name, beginning with its area: "menu-shop".</param>
/// <param name="Arrange">Leads a freshly started game from its menu to the moment of the picture.</param>
internal sealed record Shot(string Name, Action<Driver> Arrange)
{
    /// <summary>Starts the game in some other way than to its menu.</summary>
    public Func<DriverOptions, Driver> Start { get; init; } = Driver.Start;

    /// <summary>False for a passing moment, which must be taken without waiting for fades and popups to come to rest.</summary>
    public bool Settles { get; init; } = true;
}

/// <summary>The shots of one area of the game; a class that implements this is found by itself.</summary>
internal interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
