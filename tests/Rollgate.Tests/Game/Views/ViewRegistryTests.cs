/*
 * Checks how a registry of views, the views' controllers and their presentations keep one another
 * in step through opening, closing, hiding and reopening. The nested Views fixture builds a small
 * tree with three views that share one shown flag and one sound event, and counts what they raise.
 * Tests send requests through the registry or act on a controller directly, then run frames with
 * Step, because a view with a panel needs game time to finish its close. The list of open views
 * changes at once, while the shared flag and the visible root follow when the close is done.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Views;

namespace Rollgate.Tests.Game.Views;

public sealed class ViewRegistryTests
{
    /// <summary>A registry with a gallery-like view that animates, a settings-like view without a panel, and the
    /// popup; they share the board's flag and one sound event, whose requests are counted.</summary>
    private sealed class Views : IDisposable
    {
        public readonly App App = new(new AppOptions { LogSinks = [new MemoryLogSink()] });
        public readonly VariableAsset<bool> Shown = new();
        public readonly EventAsset<int> Audio = new() { ReplayBufferSize = 0 };
        public readonly List<AudioClipsName> Sounds = [];
        public readonly UIViewsManager Registry;
        public readonly UIViewController Gallery;
        public readonly UIViewController Bare;
        public readonly GamePopupController Popup;
        /// <summary>
        /// One counter serves all the views: each presentation has its own open event, and every
        /// one of them adds to this number.
        /// </summary>
        public int Opens;

        public Views()
        {
            App.Screen.Resize(720, 960);
            Audio.Subscribe(id => Sounds.Add((AudioClipsName)id));
            // The root is created inactive and switched on only when every view is wired, so the
            // registry and controllers do not come alive in a half-built tree.
            var root = App.CreateObject("Views", active: false, rect: true);
            root.Add(new Canvas());
            Registry = root.Add(new UIViewsManager());
            Gallery = View(root, ViewType.Gallery, withPanel: true, out _);
            Bare = View(root, ViewType.Settings, withPanel: false, out _);
            var text = MakePopup(root, out var popupBase);
            Popup = popupBase.SceneObject.Add(new GamePopupController { viewBase = popupBase, detailsText = text });
            root.SetActive(true);
            // A step of zero seconds still runs one frame, which lets the new tree settle before a
            // test uses it.
            Step(0);
        }

        private UIViewController View(SceneObject root, ViewType type, bool withPanel, out UIViewBase presentation)
        {
            presentation = Presentation(root, type, withPanel);
            return presentation.SceneObject.Add(new UIViewController { viewBase = presentation });
        }

        private Text MakePopup(SceneObject root, out UIViewBase presentation)
        {
            // The question text is placed under the panel, so this presentation must be built with
            // one; without it, view would be null.
            presentation = Presentation(root, ViewType.Popup, withPanel: true);
            return App.CreateObject("Question", presentation.view!.Transform).Add(new Text());
        }

        private UIViewBase Presentation(SceneObject root, ViewType type, bool withPanel)
        {
            // The holder carries the components and stays active, while its child "Root" starts
            // inactive and is what the view shows and hides.
            var holder = App.CreateObject(type.ToString(), root.Transform);
            var parent = App.CreateObject("Root", holder.Transform, active: false);
            var opened = new VoidEvent();
            opened.Subscribe(() => Opens++);
            // Opening and closing ask for different clips, so the Sounds list tells which of the
            // two happened and in what order.
            return holder.Add(new UIViewBase
            {
                viewType = type,
                parent = parent,
                view = withPanel ? App.CreateObject("Panel", parent.Transform) : null,
                bg = withPanel ? App.CreateObject("Backdrop", parent.Transform).Add(new Image()) : null,
                OnOpenView = opened,
                isUIShown = Shown,
                playAudio = Audio,
                audioTypeOpen = AudioClipsName.UIButton,
                audioTypeClose = AudioClipsName.Win,
            });
        }

        public void Open(ViewType type, IViewData? data = null) =>
            Registry.RequestOpenView(new RequestOpenViewData(type, data));

        /// <summary>
        /// Runs whole frames of 1/60 s, and at least one. For 0.35 s the first call is followed by
        /// 20 more, 21 frames in all; the small margin keeps rounding in the running sum from
        /// adding another.
        /// </summary>
        public void Step(float seconds)
        {
            App.Step(1 / 60f);
            for (var t = 1 / 60f; t < seconds - 1e-4f; t += 1 / 60f) App.Step(1 / 60f);
        }

        /// <summary>
        /// Reads the root's own active state, which stays true through the closing animation, and
        /// so differs from the view being listed as open.
        /// </summary>
        public static bool Showing(UIViewController view) => view.viewBase.parent.ActiveSelf;

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void The_registry_takes_the_views_of_its_own_tree_in_order_and_ignores_a_type_it_has_none_of()
    {
        using var views = new Views();
        // The order is that in which the fixture created the views under the root.
        Assert.Equal([views.Gallery, views.Bare, views.Popup], views.Registry.uIViewControllers);

        // No view has this type, so the request must leave both the list and the board's flag
        // untouched.
        views.Open(ViewType.None);
        Assert.Empty(views.Registry.allOpenedViews);
        Assert.False(views.Shown.Value);
    }

    [Fact]
    public void A_view_is_listed_once_while_open_and_leaves_the_list_as_it_closes_however_it_is_closed()
    {
        using var views = new Views();
        views.Open(ViewType.Gallery);
        views.Open(ViewType.Gallery);
        Assert.Equal([views.Gallery], views.Registry.allOpenedViews);
        Assert.Same(views.Gallery, views.Registry.currentOpenedView);
        // The second request does not list the view twice, but it does raise the open event again,
        // and the sound with it.
        Assert.Equal(2, views.Opens);

        // Closed by the registry, by type.
        views.Registry.RequestCloseView(ViewType.Gallery);
        Assert.Empty(views.Registry.allOpenedViews);
        Assert.Null(views.Registry.currentOpenedView);
        views.Step(0.35f);
        Assert.False(Views.Showing(views.Gallery));
        Assert.False(views.Shown.Value);
        // Closing a view that is already closed adds no sound: the list below holds two openings
        // and a single close.
        views.Registry.RequestCloseView(ViewType.Gallery);
        Assert.Equal([AudioClipsName.UIButton, AudioClipsName.UIButton, AudioClipsName.Win], views.Sounds);

        // Closed by itself, as its own button or the popup's answer does: the view opened before it is current again.
        views.Open(ViewType.Gallery);
        views.Open(ViewType.Popup);
        Assert.Equal([views.Gallery, views.Popup], views.Registry.allOpenedViews);
        // The popup closes through its own controller and not through the registry, which must
        // still drop it from the list and make the gallery current again.
        views.Popup.OnNoClicked();
        Assert.Equal([views.Gallery], views.Registry.allOpenedViews);
        Assert.Same(views.Gallery, views.Registry.currentOpenedView);

        views.Open(ViewType.Settings);
        // Two views are open at this point, the gallery and the settings, so closing all has to
        // empty a list of more than one.
        views.Registry.RequestCloseAllViews();
        Assert.Empty(views.Registry.allOpenedViews);
        Assert.Null(views.Registry.currentOpenedView);
    }

    [Fact]
    public void A_view_grows_in_with_an_overshoot_and_is_hidden_three_tenths_of_a_second_after_its_close_on_game_time()
    {
        using var views = new Views();
        var panel = views.Gallery.viewBase.view!.Transform;
        var backdrop = views.Gallery.viewBase.bg!;
        views.Open(ViewType.Gallery);
        // Both start values are checked before any frame has run, so the view never shows a frame
        // at full size before it grows.
        Assert.Equal(0, panel.LocalScale.X);
        Assert.Equal(0, backdrop.Color.A);
        Assert.True(views.Shown.Value);

        // The peak is sampled frame by frame over half a second, since the overshoot is gone by
        // the time the scale settles at 1.
        var largest = 0f;
        for (var i = 0; i < 30; i++)
        {
            views.Step(1 / 60f);
            largest = MathF.Max(largest, panel.LocalScale.X);
        }
        Assert.True(largest > 1.05f, $"the panel grew to {largest} at most");
        Assert.Equal(1, panel.LocalScale.X, 3);
        Assert.Equal(1, backdrop.Color.A, 3);

        views.Gallery.CloseView();
        // A quarter of a second is short of the 0.3 s close, so the view must still be there and
        // the flag still up.
        views.Step(0.25f);
        Assert.True(Views.Showing(views.Gallery));
        Assert.True(views.Shown.Value, "the board stays blocked while the view closes");
        views.App.Time.TimeScale = 0;
        views.Step(0.5f);
        Assert.True(Views.Showing(views.Gallery), "a paused game does not finish the close");
        views.App.Time.TimeScale = 1;
        // Only game time counts: 0.25 s before the pause and 0.1 s after it make 0.35 s, which is
        // past the 0.3 s, while the half second at time scale 0 adds nothing.
        views.Step(0.1f);
        Assert.False(Views.Showing(views.Gallery));
        Assert.False(views.Shown.Value);
    }

    /// <summary>
    /// The three delays fall early, midway and late in the 0.3 s close.
    /// </summary>
    [Theory, InlineData(0.05f), InlineData(0.15f), InlineData(0.25f)]
    public void A_view_opened_again_while_it_closes_stays_open(float after)
    {
        using var views = new Views();
        views.Open(ViewType.Gallery);
        views.Step(0.6f);
        views.Gallery.CloseView();
        views.Step(after);

        views.Open(ViewType.Gallery);
        // A full second goes well beyond the moment when the first close would have hidden the
        // view, so a hide left over from it would show up here.
        views.Step(1);

        Assert.True(Views.Showing(views.Gallery));
        Assert.True(views.Shown.Value);
        Assert.True(views.Gallery.viewBase.isViewIsOpened);
        Assert.Equal(1, views.Gallery.viewBase.view!.Transform.LocalScale.X, 3);
        // And it still closes as any open view does.
        views.Gallery.CloseView();
        views.Step(0.35f);
        Assert.False(Views.Showing(views.Gallery));
        Assert.False(views.Shown.Value);
    }

    [Fact]
    public void A_view_without_a_panel_opens_and_closes_at_once_with_both_its_sounds()
    {
        using var views = new Views();
        views.Open(ViewType.Settings);
        Assert.True(Views.Showing(views.Bare));
        // No frame is run between the open, the close and the checks, so both must take effect
        // within the call itself when there is no panel to animate.
        views.Bare.CloseView();

        Assert.False(Views.Showing(views.Bare));
        Assert.False(views.Bare.viewBase.isViewIsOpened);
        Assert.False(views.Shown.Value);
        Assert.Equal([AudioClipsName.UIButton, AudioClipsName.Win], views.Sounds);
    }

    [Fact]
    public void A_view_hidden_while_open_shows_again_as_it_was_without_sound_or_animation_and_then_closes_normally()
    {
        using var views = new Views();
        views.Open(ViewType.Gallery);
        views.Step(0.6f);
        // Disabling hides the root but is not a close: the flag stays true, so the board remains
        // blocked and the view still counts as open.
        views.Gallery.viewBase.DisableView();
        Assert.False(Views.Showing(views.Gallery));
        Assert.True(views.Shown.Value);

        views.Open(ViewType.Gallery);
        Assert.True(Views.Showing(views.Gallery));
        Assert.Equal(1, views.Gallery.viewBase.view!.Transform.LocalScale.X, 3);
        // Showing the hidden view again raises neither the open event nor the sound, unlike a
        // second request for a view that is already visible.
        Assert.Equal(1, views.Opens);
        Assert.Equal([AudioClipsName.UIButton], views.Sounds);

        views.Gallery.CloseView();
        views.Step(0.35f);
        Assert.False(Views.Showing(views.Gallery));
        Assert.Equal([AudioClipsName.UIButton, AudioClipsName.Win], views.Sounds);
    }

    [Fact]
    public void The_popup_shows_its_question_keeps_it_for_a_request_without_data_and_answers_before_it_closes()
    {
        using var views = new Views();
        var openWhenAnswered = new List<bool>();
        var data = new PopupViewData { details = "Play with this ball?" };
        // The callback records whether the view is still open at the moment of the answer, so the
        // single true below proves that the answer comes before the close.
        data.onYes = () => openWhenAnswered.Add(views.Popup.viewBase.isViewIsOpened);
        views.Open(ViewType.Popup, data);
        Assert.Equal("Play with this ball?", views.Popup.detailsText.Value);
        views.Popup.OnNoClicked();
        views.Step(0.35f);

        // The request has no data, so the popup must keep the same data object, and with it the
        // callback that the Yes below calls.
        views.Open(ViewType.Popup);
        Assert.Equal("Play with this ball?", views.Popup.detailsText.Value);
        Assert.Same(data, views.Popup.viewDataBase);
        views.Popup.OnYesClicked();

        Assert.Equal([true], openWhenAnswered);
        Assert.False(views.Popup.viewBase.isViewIsOpened);
    }
}
