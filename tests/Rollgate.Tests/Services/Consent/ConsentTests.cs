/*
 * Checks how the consent gate chooses between holding the player on its screen and moving on to
 * the next scene. Each test fills a store or leaves it empty, lets ConsentScene build a two-scene
 * app on it and run one frame, then judges the gate by the loaded scene, the screen's active
 * state, the log and the stored value.
 */
using Quorvel.Consent;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Tests.Kit;

namespace Rollgate.Tests.Services.Consent;

public sealed class ConsentTests
{
    /// <summary>The consent scene at build index 0 with a scene after it, on <paramref name="store"/>.</summary>
    private static (KitApp Kit, QV_GDPRChecker Checker) ConsentScene(KeyValueStore store)
    {
        var kit = new KitApp(store);
        QV_GDPRChecker? checker = null;
        // Registration order matters: Load(0) picks this scene as the first one registered. Its
        // builder assigns checker, so the value is there to return only once the scene has been
        // loaded.
        kit.App.Scenes.Register(new SceneDefinition("Consent", scene =>
        {
            var screen = scene.CreateInactive("screen");
            checker = scene.Create("gate").Add(new QV_GDPRChecker { GDPRScreen = screen });
        }));
        kit.App.Scenes.Register(new SceneDefinition("Next", _ => { }));
        kit.App.Scenes.Load(0);
        kit.Step();
        return (kit, checker!);
    }

    private static bool NextLoaded(KitApp kit) => kit.App.Scenes.GetSceneByName("Next") is not null;

    [Fact]
    public void Stored_consent_passes_on_at_once_and_the_screen_never_shows()
    {
        var store = new KeyValueStore();
        store.SetInt("QV_termsAccepted", 1);
        var (kit, checker) = ConsentScene(store);
        using (kit)
        {
            Assert.True(NextLoaded(kit));
            Assert.False(checker.GDPRScreen.ActiveSelf);
            Assert.Equal(["QV_GDPR:user already accepted:load next scene!!!"], kit.Lines(LogKind.Info));
        }
    }

    [Fact]
    public void Without_consent_the_screen_shows_until_accepted_and_a_second_accept_stores_and_loads_nothing_more()
    {
        var store = new KeyValueStore();
        var (kit, checker) = ConsentScene(store);
        using (kit)
        {
            Assert.True(checker.GDPRScreen.ActiveSelf);
            // Thirty frames without an answer show that waiting alone does not move the player on.
            kit.Step(30);
            Assert.False(NextLoaded(kit));

            checker.OnConsentGiven();
            // The repeat must leave no trace: the log expected below holds a single consent line.
            checker.OnConsentGiven();
            Assert.Equal(1, store.GetInt(QV_GDPRChecker.KEY_TERMSACCEPTED));
            Assert.Equal(
                ["QV_GDPR:user is EU: Show consent screen!!!", "QV_GDPR:USER GAVE CONSENT: Don't show anymore!!!!!!!!"],
                kit.Lines(LogKind.Info));
            kit.Step();
            Assert.True(NextLoaded(kit));
        }
    }
}
