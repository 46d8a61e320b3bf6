using Rollgate.Art.Meshes;
using Rollgate.Art.Sprites;
using Rollgate.Cameras;
using Rollgate.Cannons;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Levels;
using Rollgate.Utility;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// The drawing components that no game scene places, set out in the world before one camera: the launch arc with
/// its fading dots, the designer aids (a collider's box, a marker, a box shown only for the selection), a
/// shader transition that turns a row of cannons from ready to spent, each started a little later by a timer, and
/// two canvases drawn in the world with a cannon in front of each: the first is hidden where the cannon covers it,
/// the second is drawn over the cannon by <see cref="WorldSpaceOverlayUI"/>. Saved by <see cref="Run"/> as
/// <c>drawing.png</c>.
/// </summary>
public static class DrawingShowcase
{
    public const string SceneName = "Drawing";
    public const string ShotName = "drawing";

    /// <summary>Seconds of game time from the scene's first frame to its picture.</summary>
    public const float Settle = 1.5f;

    /// <summary>How far each cannon of the row has come from ready (0) to spent (1) when the picture is taken.</summary>
    public static readonly float[] Transitions = [0, 0.4f, 0.65f, 1];

    public const string SliderParameter = "_Slider";

    /// <summary>The names of the two canvases in the world: tested against the cannon before it, and drawn on top.</summary>
    public const string TestedCanvas = "Tested Canvas";
    public const string OverlayCanvas = "Overlay Canvas";

    /// <summary>Opens a window of its own on the drawing scene, lets it run <see cref="Settle"/> seconds and saves
    /// it as <c>DIR/drawing.png</c>.</summary>
    public static void Run(string folder, TextWriter output)
    {
        using var window = WindowedGame.Open();
        Install(window.App);
        var frames = (int)MathF.Round(Settle * 60);
        for (var i = 0; i <= frames; i++) window.Frame(1f / 60);
        if (window.App.Scenes.GetSceneByName(SceneName) is null) throw new InvalidOperationException("The drawing scene did not load.");
        var path = Path.Combine(folder, ShotName + ".png");
        window.Host.Capture().SavePng(path);
        output.WriteLine(path);
        output.Flush();
    }

    /// <summary>Registers the scene in <paramref name="app"/> and loads it; it is built by the next step.</summary>
    public static void Install(App app)
    {
        app.Scenes.Register(new SceneDefinition(SceneName, Build));
        app.Scenes.Load(SceneName);
    }

    public static void Build(SceneBuilder scene)
    {
        var app = scene.App;
        var eye = scene.Create("Main Camera");
        eye.Transform.Position = new Vector3(0, 5.3f, -21);
        eye.Transform.LookAt(new Vector3(0, 1.3f, 0));
        eye.Add(new Camera { FieldOfView = 44 });

        // In play the aids are hidden; this scene is about them.
        RenderSystem.Of(app).Gizmos.Visible = true;

        var meshes = new MeshLibrary();
        Arc(scene, new Vector3(0, 6.3f, 0));
        Aids(scene, meshes, new Vector3(0, 2.4f, 0));
        Transition(scene, meshes, new Vector3(0, -1.5f, 0));
        WorldCanvases(scene, meshes, new Vector3(0, -5.4f, 0));
    }

    /// <summary>The default launch (speed 10 at 30°, ten segments) from the left, across the scene.</summary>
    private static void Arc(SceneBuilder scene, Vector3 at)
    {
        var app = scene.App;
        // The dots go under the launcher's parent at the line's own coordinates, so the parent carries the turn
        // that points the launch along +X and the launcher sits at its origin.
        var holder = scene.Create("Arc");
        holder.Transform.Position = at + new Vector3(-4.4f, 0, 0);
        holder.Transform.Rotation = Angles.FromEuler(0, 90, 0);
        Caption(scene, "Launch arc", at + new Vector3(0, 2.3f, 0));

        var dot = new MeshBuilder();
        dot.Sphere(Vector3.Zero, new Vector3(1), 16, 10, Color.White);
        var dotMesh = dot.ToMesh("arc dot");
        var dotMaterial = new Material("arc dot", Shading.Unlit) { Color = Color.Hex(0xFFB43C), Transparent = true, CastsShadows = false };
        var launcher = app.CreateObject("Launcher", holder.Transform);
        var line = launcher.Add(new LineRenderer { UseWorldSpace = false, Width = 0.07f });
        line.Material.Color = Color.White;
        launcher.Add(new Trajectory
        {
            isTrajectoryVisible = true,
            deltaTransparencyTrajectory = new VariableAsset<float> { Value = 0.08f },
            maxTransparencyTrajectory = new VariableAsset<float> { Value = 0.3f },
            dotRadiusTrajectory = new VariableAsset<float> { Value = 0.22f },
            dotTemplate = new Template("Arc Dot", o => o.Add(new MeshRenderer { Mesh = dotMesh, SharedMaterial = dotMaterial })),
        });
    }

    /// <summary>A cannon with its trigger's box over it, a marker turned on its corner, and two boxes drawn only
    /// for the selection, of which one is selected.</summary>
    private static void Aids(SceneBuilder scene, MeshLibrary meshes, Vector3 at)
    {
        var app = scene.App;
        Caption(scene, "Gizmos", at + new Vector3(0, 2.1f, 0));
        var cannon = CannonBody(scene, meshes, "Collider", at + new Vector3(-2.8f, 0, 0));
        // The game's own trigger of a cannon cell, drawn in its object's space.
        cannon.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.6f, 0), Size = new Vector3(1.4f, 1.2f, 1.4f) });
        cannon.Add(new BoxColliderGizmo { color = new Color(0.2f, 1, 0.35f, 0.4f) });

        var marker = scene.Create("Marker");
        marker.Transform.Position = at + new Vector3(0, 0.8f, 0);
        marker.Transform.Rotation = Angles.FromEuler(35, 45, 0);
        marker.Add(new SimpleGizmo { color = new Color(1, 0.3f, 0.85f, 0.65f), size = new Vector3(1.1f) });

        var selected = scene.Create("Selected");
        selected.Transform.Position = at + new Vector3(2.8f, 0.6f, -0.6f);
        selected.Add(new BoxCollider { Size = new Vector3(1.6f, 1.2f, 1.2f) });
        selected.Add(new BoxColliderGizmo { color = new Color(1, 0.85f, 0.2f, 0.55f), OnSelectedOnly = true });
        var unselected = scene.Create("Not Selected");
        unselected.Transform.Position = at + new Vector3(2.8f, 0.6f, 1.4f);
        unselected.Add(new BoxCollider { Size = new Vector3(1.6f, 1.2f, 1.2f) });
        unselected.Add(new BoxColliderGizmo { color = new Color(1, 0.2f, 0.2f, 0.55f), OnSelectedOnly = true });
        RenderSystem.Of(app).Gizmos.Selection = selected;
    }

    /// <summary>Four cannons whose "_Slider" runs from ready to spent through a shader transition, each started
    /// by a timer so that the picture catches them at <see cref="Transitions"/>.</summary>
    private static void Transition(SceneBuilder scene, MeshLibrary meshes, Vector3 at)
    {
        Caption(scene, "Shader transition", at + new Vector3(0, 2.2f, 0));
        for (var i = 0; i < Transitions.Length; i++)
        {
            var body = CannonBody(scene, meshes, $"Cannon {i}", at + new Vector3((i - 1.5f) * 2.2f, 0, 0));
            var animator = body.Add(new ShaderAnimator
            {
                shaderParams = [new ShaderParamFloat { param = SliderParameter, initialValue = 0, finalValue = 1 }],
            });
            if (Transitions[i] <= 0) continue;
            var timer = body.Add(new TimerHelper { duration = Settle - Transitions[i] });
            timer.callback!.Add(() => animator.StartTransition(SliderParameter));
            var start = new CallbackList();
            start.Add(timer.StartTimer);
            body.Add(new LifecycleCallbacks { OnFirstFrameCallback = start });
        }
    }

    /// <summary>Two panels on canvases in the world, each with a cannon standing before its lower half; the second
    /// panel's images are drawn over the cannon, its label stays tested as labels do.</summary>
    private static void WorldCanvases(SceneBuilder scene, MeshLibrary meshes, Vector3 at)
    {
        Caption(scene, "World canvas", at + new Vector3(0, 2.3f, 0));
        var atlas = new SpriteAtlas();
        var fonts = InterfaceSystem.Of(scene.App).Fonts;
        WorldPanel(scene, meshes, atlas, fonts, TestedCanvas, "Behind", at + new Vector3(-2.7f, 0, 0));
        var overlay = WorldPanel(scene, meshes, atlas, fonts, OverlayCanvas, "On top", at + new Vector3(2.7f, 0, 0));
        overlay.Add(new WorldSpaceOverlayUI());
    }

    private static SceneObject WorldPanel(SceneBuilder scene, MeshLibrary meshes, SpriteAtlas atlas, FontLibrary fonts,
        string name, string title, Vector3 at)
    {
        var root = scene.App.CreateObject(name, rect: true);
        var canvas = root.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        var rect = canvas.RectTransform;
        rect.SizeDelta = new Vector2(180, 120);
        rect.Position = at;
        rect.LocalScale = new Vector3(0.019f);
        // Leant back a little towards the camera above.
        rect.LocalRotation = Angles.FromEuler(25, 0, 0);
        var panel = ViewParts.Picture(root, "Panel", atlas.Get(SpriteNames.Panel, 96), ViewParts.Centre, Vector2.Zero,
            new Vector2(180, 120), sliced: true);
        ViewParts.Label(panel.SceneObject, "Title", title, fonts.Get(FontLibrary.ExtraBold), 26, ViewParts.Top,
            new Vector2(0, -24), new Vector2(160, 36), UiColors.Ink);
        Glyph[] glyphs = [Glyph.Play, Glyph.Check, Glyph.Bulb];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var face = ViewParts.Picture(panel.SceneObject, glyphs[i].ToString(), atlas.RoundButton(ButtonStyle.Go, size: 96),
                ViewParts.Centre, new Vector2((i - 1) * 52, -22), new Vector2(46, 46));
            ViewParts.Picture(face.SceneObject, "Glyph", atlas.Glyph(glyphs[i], 64), ViewParts.Centre, new Vector2(0, 2),
                new Vector2(28, 28));
        }

        var cannon = scene.Create(name + " Cannon");
        cannon.Transform.Position = at + new Vector3(0, -0.45f, -1.4f);
        cannon.Transform.Rotation = Angles.FromEuler(0, 200, 0);
        cannon.Transform.LocalScale = new Vector3(BoardKit.ArtScale);
        cannon.Add(new MeshRenderer { Mesh = meshes.Cannon(), SharedMaterial = new Material("cannon") });
        return root;
    }

    /// <summary>A cannon as the board draws one, with the look that reads its "_Slider".</summary>
    private static SceneObject CannonBody(SceneBuilder scene, MeshLibrary meshes, string name, Vector3 at)
    {
        var body = scene.Create(name);
        body.Transform.Position = at;
        body.Transform.Rotation = Angles.FromEuler(0, 200, 0);
        body.Transform.LocalScale = new Vector3(BoardKit.ArtScale * 0.8f);
        var ready = meshes.Cannon();
        var renderer = body.Add(new MeshRenderer { Mesh = ready, SharedMaterial = new Material("cannon") });
        body.Add(new CannonSpentLook { body = renderer, ready = ready, spent = meshes.Cannon(spent: true) });
        return body;
    }

    /// <summary>A title over a row, turned to the camera.</summary>
    private static void Caption(SceneBuilder scene, string text, Vector3 at)
    {
        var label = scene.Create(text);
        label.Transform.Position = at;
        label.Add(new WorldText { Text = text, Size = 0.42f, Color = Color.White });
        // A label shows its face towards −Z: the billboard points its back at the camera.
        label.Add(new LookAtCamera { additionalRotation = new Vector3(0, 180, 0) });
    }
}
