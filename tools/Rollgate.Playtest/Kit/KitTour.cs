namespace Rollgate.Playtest.Kit;

/// <summary>Opens the kit scene in a window of its own, lets its showcases settle and saves it as
/// <c>DIR/kit.png</c>.</summary>
public static class KitTour
{
    public const string ShotName = "kit";

    public static void Run(string folder, TextWriter output)
    {
        using var window = WindowedGame.Open();
        KitStage? stage = null;
        KitScene.Install(window.App, built => stage = built);
        for (var i = 0; i < 90; i++) window.Frame(1f / 60);
        if (stage is null) throw new InvalidOperationException("The kit scene did not load.");
        var path = Path.Combine(folder, ShotName + ".png");
        window.Host.Capture().SavePng(path);
        output.WriteLine(path);
        output.Flush();
    }
}
