/*
 * Builds two QV_UIPack assets from one atlas and font library, and a card of controls that a
 * QV_UIPackSetter dresses. The setter and the swap button work on the same flow settings, so a
 * change of pack is an assignment to spritesPack followed by ApplyPack. Build makes the controls
 * before it gathers their texts for the setter, since the search finds only what already exists.
 * The first ApplyPack is left to the stage's WhenShown.
 */
using Quorvel.UI;
using Quorvel.Utility.SharedAssets;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// A sprite and font pack for the level interface, put on by its setter: a sound ("Beep") and a vibration ("Buzz")
/// toggle, a reload
/// button and the labels. The last button swaps the scene's settings over to the other pack and applies it, so the
/// toggles' faces, the reload button and every label change together.
/// </summary>
public static class UiPackShowcase
{
    public sealed record Packs(QV_UIPack Day, QV_UIPack Night, QV_UIPackSetter Setter, QV_ToggleButtonBehaviour Sound,
        QV_ToggleButtonBehaviour Vibration);

    public static Packs Build(KitStage stage, GameFlow flow)
    {
        var card = stage.Card("UI pack");
        var app = stage.App;
        var atlas = stage.Atlas;
        var fonts = InterfaceSystem.Of(app).Fonts;
        // Both packs use the white button for the off faces, and one font for buttons and labels
        // alike, so they differ only in their on faces, their reload faces and that font.
        QV_UIPack Pack(string name, ButtonStyle on, ButtonStyle reload, string font) => app.Assets.Load(new QV_UIPack
        {
            Name = name,
            buttonFont = fonts.Get(font),
            labelFont = fonts.Get(font),
            audioOnUp = atlas.Button(on),
            audioOnDown = atlas.Button(on, pressed: true),
            audioOffUp = atlas.Button(ButtonStyle.White),
            audioOffDown = atlas.Button(ButtonStyle.White, pressed: true),
            vibrationOnUp = atlas.Button(on),
            vibrationOnDown = atlas.Button(on, pressed: true),
            vibrationOffUp = atlas.Button(ButtonStyle.White),
            vibrationOffDown = atlas.Button(ButtonStyle.White, pressed: true),
            reloadUp = atlas.Button(reload),
            reloadDown = atlas.Button(reload, pressed: true),
        });
        var day = Pack("Day", ButtonStyle.Go, ButtonStyle.Hint, FontLibrary.ExtraBold);
        var night = Pack("Night", ButtonStyle.Video, ButtonStyle.Close, FontLibrary.SemiBold);
        var settings = flow.Settings;
        // The settings belong to the flow, so whatever else holds them sees this pack too.
        settings.spritesPack = day;

        var c = KitStage.Content;
        var size = new Vector2(74, 58);
        QV_ToggleButtonBehaviour Toggle(string name, float x)
        {
            var hit = stage.Button(card, name, name, ButtonStyle.White, c + new Vector2(x, 0), size);
            // Each toggle gets a variable of its own, such as "kit beep", which starts as true so
            // that the toggle begins switched on.
            var flag = app.Assets.Load(new VariableAsset<bool> { Name = "kit " + name.ToLowerInvariant() });
            flag.Value = true;
            return hit.SceneObject.Add(new QV_ToggleButtonBehaviour
            {
                toggleVariable = new QV_BoolAssetReference { mode = AssetReferenceMode.Variable, variable = flag },
                image = (Image)hit.TargetGraphic!,
                button = hit,
            });
        }
        var sound = Toggle("Beep", -123);
        var vibration = Toggle("Buzz", -41);
        var reload = stage.Button(card, "Reload", "Retry", ButtonStyle.White, c + new Vector2(41, 0), size);
        var setter = card.SceneObject.Add(new QV_UIPackSetter
        {
            settings = settings,
            audioButton = sound,
            vibrationButton = vibration,
            reloadButton = reload,
        });
        var swap = stage.Button(card, "Pack", "Night", ButtonStyle.White, c + new Vector2(123, 0), size);
        // This caption names the pack the next press brings, not the one being worn.
        var swapLabel = swap.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        var texts = new List<Text>();
        card.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        // The search covers the whole card, button texts included, so the name filter picks out
        // the title; the buttons' own texts go in the list below.
        setter.labels = [.. texts.Where(t => t.Name == "Title")];
        setter.buttonLabels = [.. new[] { sound.Button!, vibration.Button!, reload, swap }.Select(b => b.SceneObject.GetComponentInChildren<Text>(includeInactive: true))];
        swap.onClick += () =>
        {
            // The pack must be assigned before it is applied. From day, a press assigns night,
            // applies it and turns the caption to "Day".
            settings.spritesPack = settings.spritesPack == day ? night : day;
            settings.ApplyPack();
            swapLabel.Value = settings.spritesPack == day ? "Night" : "Day";
        };
        stage.WhenShown(settings.ApplyPack);
        return new Packs(day, night, setter, sound, vibration);
    }
}
