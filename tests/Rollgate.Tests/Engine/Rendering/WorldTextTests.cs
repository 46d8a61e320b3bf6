/*
 * Checks that WorldText labels with equal text draw from one shared texture, even across two
 * separate App instances. Label puts the component on a new object, a Step follows, and TextureOf
 * then reaches the texture through the shared material of the MeshRenderer on the same object.
 */
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Rendering;

public sealed class WorldTextTests
{
    [Fact]
    public void Labels_that_say_the_same_share_one_texture_in_any_app_and_a_new_text_gets_its_own()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var first = new App(new AppOptions { ContentRoot = content });
        using var second = new App(new AppOptions { ContentRoot = content });
        var a = Label(first, "7");
        var b = Label(first, "7");
        var c = Label(second, "7");
        var d = Label(second, "8");
        first.Step(0.1f);
        second.Step(0.1f);

        var texture = TextureOf(a);
        Assert.Same(texture, TextureOf(b));
        Assert.Same(texture, TextureOf(c));
        Assert.NotSame(texture, TextureOf(d));
        Assert.Equal("text 8", TextureOf(d).Name);

        // A count that goes down takes the texture of its new number, painted once.
        a.Text = "8";
        // The changed text is looked at only after another step, and must find the texture the
        // second app's label already uses.
        first.Step(0.1f);
        Assert.Same(TextureOf(d), TextureOf(a));
    }

    private static WorldText Label(App app, string text) => app.CreateObject("Label " + text).Add(new WorldText { Text = text });

    private static Texture TextureOf(WorldText label) => label.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture!;
}
