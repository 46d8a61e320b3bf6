namespace Rollgate.Playtest.Kit;

/// <summary>Opens the kit scene in a window of its own, plays with it a little so that its cards show something
/// under way, and saves it as <c>DIR/kit.png</c>.</summary>
public static class KitTour
{
    public const string ShotName = "kit";

    public static void Run(string folder, TextWriter output)
    {
        using var window = WindowedGame.Open();
        var kit = KitDriver.Start(window.App, window.Frame);
        kit.Run(0.5f);
        kit.Press("Buy").Press("Save").Press("Save").Press("Play").Press("Cross-fade");
        kit.Press("Pack").Press("Buzz").Press("Count").Press("Count");
        kit.Press("Scatter").Press("Spill").Run(0.7f).Press("Throw").Run(0.3f).Hold("Hold");
        var path = Path.Combine(folder, ShotName + ".png");
        window.Host.Capture().SavePng(path);
        output.WriteLine(path);
        output.Flush();
    }
}
