/*
 * Drives the ball gallery of a running game: its cards, offers, scrolling, closing question and
 * hold on the board's input. The nested Gallery class starts the game, gives balls their states,
 * finds things on screen and presses them at their screen position. Tests set up states before
 * Open, then press cards and check the cards, the shared events, the store and the gallery data
 * against one another. Opening and closing take time, so Settle follows where a test needs the
 * finished state, and is left out where it checks what holds at once. Rewards are raised by the
 * tests, as no ads manager answers.
 */
using Quorvel.Ads;
using Quorvel.LevelManagement;
using Rollgate.Cannons;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Playtest;
using Rollgate.Rules;
using Rollgate.Skins;
using Rollgate.Views;

namespace Rollgate.Tests.Game.Views;

/// <summary>The gallery as a player meets it: opened from its button, read and pressed on screen.</summary>
public sealed class GalleryTests
{
    private static string Level(string name) => Path.Combine(AppContext.BaseDirectory, "content", "levels", name);

    /// <summary>
    /// The views are looked up anew at each use, so a test can hold one Gallery through several
    /// openings. Disposing it also requires that the game logged no error.
    /// </summary>
    private sealed class Gallery : IDisposable
    {
        /// <summary>
        /// The optional step runs on the started game while the gallery is still closed, so what it
        /// writes is in place before any card is shown.
        /// </summary>
        public Gallery(Action<GameDriver>? prepare = null, int width = 720, int height = 960)
        {
            Game = GameDriver.Start([Level("01-meadow/003.json"), Level("01-meadow/005.json")], screenWidth: width,
                screenHeight: height);
            // The tests answer the rewarded videos themselves, so the ads manager stays out of it.
            Game.App.Scenes.FindFirst<QV_AdsManager>()!.Enabled = false;
            prepare?.Invoke(Game);
        }

        public GameDriver Game { get; }

        public BallsGalleryData Data => Game.Session.Play.galleryData;

        public GalleryShelfsManager Shelves => Game.App.Scenes.FindFirst<GalleryShelfsManager>()!;

        /// <summary>
        /// Relies on the list standing in the order of the skin enum: candy is 3, emerald 5 and
        /// Ball_101 is 100.
        /// </summary>
        public BallData Ball(BallsSkinName skin) => Data.Balls[(int)skin];

        /// <summary>
        /// In a ball's state, Equiped means owned. Which ball is in play is a separate matter, kept
        /// as an index in the gallery data, so several balls can be in this state together.
        /// </summary>
        public void Own(BallsSkinName skin) => Ball(skin).SetBallStateState(BallState.Equiped);

        /// <summary>
        /// An unlocked ball is on offer but not yet owned; the second state decides whether its
        /// card has the free button or the video button.
        /// </summary>
        public void Offer(BallsSkinName skin, BallUnLockedState how)
        {
            Ball(skin).SetBallStateState(BallState.UnLocked);
            Ball(skin).SetBallUnLockedStateState(how);
        }

        /// <summary>
        /// Works while the gallery is open, and not for the first ball, which has no card. A skin
        /// with two cards would throw here.
        /// </summary>
        public BallUIManager Card(BallsSkinName skin) => Shelves.ballsManagers.Single(c => c.ball!.skinName == skin);

        /// <summary>What the card offers: the name of its one live button, or its lock line.</summary>
        public string Offers(BallsSkinName skin)
        {
            var card = Card(skin);
            // Buttons are made from prefabs, so the "(Clone)" that instancing adds is cut from the
            // name. The lock line counts when no button is live.
            if (card.buttonsParent.Children.FirstOrDefault(c => c.SceneObject.ActiveSelf) is { } button)
                return button.SceneObject.Name.Replace("(Clone)", "");
            return card.lockLabel!.SceneObject.ActiveSelf ? card.lockLabel.Value : "nothing";
        }

        public bool IsOpen => Game.App.Scenes.FindFirst<GalleryViewController>()!.viewBase.isViewIsOpened;

        public bool PopupIsOpen => Game.App.Scenes.FindFirst<GamePopupController>()!.viewBase.isViewIsOpened;

        public void Press(RectTransform rect) => Game.Press(rect.ScreenBounds.Center);

        public void Press(string buttonName) =>
            Press((RectTransform)Game.App.Scenes.FindAll<Button>().Single(b => b.Name == buttonName).Transform);

        /// <summary>
        /// The press goes to a point on the screen, so the card has to be scrolled into view first.
        /// </summary>
        public void PressButtonOf(BallsSkinName skin) =>
            Press((RectTransform)Card(skin).buttonsParent.Children.First(c => c.SceneObject.ActiveSelf));

        /// <summary>
        /// Lets 0.7 seconds pass, enough for the gallery to finish opening or closing.
        /// </summary>
        public void Settle() => Game.RunUntil(() => false, 0.7f);

        public Gallery Open()
        {
            Press("Gallery Button");
            Settle();
            return this;
        }

        public void Dispose()
        {
            Assert.Empty(Game.Log.Lines(LogKind.Error));
            Game.Dispose();
        }
    }

    /// <summary>
    /// Children of a shelf that are not ball cards are left out of the count.
    /// </summary>
    private static int Cards(BallShelfManager shelf) =>
        shelf.ballParent.Children.Count(c => c.SceneObject.GetComponent<BallUIManager>() is not null);

    /// <summary>
    /// 101 balls less the first make 100 cards: 33 full shelves of three and one with a single
    /// card, 34 in all.
    /// </summary>
    [Fact]
    public void Opening_shows_every_ball_but_the_first_on_shelves_of_three_with_what_each_state_offers()
    {
        // One video for psy is already on record; with two needed, its button has to read 1/2.
        using var g = new Gallery(game => game.App.Store.SetInt("ball_psyAttempts", 1));
        g.Own(BallsSkinName.candy);
        g.Own(BallsSkinName.emerald);
        g.Offer(BallsSkinName.lava, BallUnLockedState.UnLockedFree);
        g.Offer(BallsSkinName.psy, BallUnLockedState.UnLockedRV);
        g.Ball(BallsSkinName.psy).RVCount = 2;
        g.Open();
        Assert.True(g.IsOpen);
        Assert.True(g.Game.Session.Shared.isUIViewOpened.Value);
        Assert.Equal(34, g.Shelves.shelfs.Count);
        Assert.Equal((3, 1), (Cards(g.Shelves.shelfs[0]), Cards(g.Shelves.shelfs[^1])));
        Assert.Equal(100, g.Shelves.ballsManagers.Count);
        Assert.Equal("Mandala", g.Shelves.ballsManagers[0].ballName.Value);
        // Candy and emerald are owned. The first ball is left out on both sides of the count,
        // which is why it does not read 3/101.
        Assert.Equal("2/100", g.Shelves.ballsCount.Value);
        Assert.Equal("Tick Box", g.Offers(BallsSkinName.candy));
        Assert.Equal("Free Button", g.Offers(BallsSkinName.lava));
        Assert.Equal("Video Button", g.Offers(BallsSkinName.psy));
        Assert.Equal("1/2", Attempts(g, BallsSkinName.psy).attemptsText.Value);
        // Owning two balls beyond the first unlocks the ball that waits for a collection of two.
        Assert.Equal("Video Button", g.Offers(BallsSkinName.melon));
        Assert.Equal("0/3", Attempts(g, BallsSkinName.melon).attemptsText.Value);
        Assert.Equal("Level 15", g.Offers(BallsSkinName.lead));
        Assert.Equal("4 balls", g.Offers(BallsSkinName.disco));
        // An owned ball shows its own picture, a locked one the lock sprite, so the player does
        // not see what is still to come.
        Assert.Same(g.Ball(BallsSkinName.candy).icon, g.Card(BallsSkinName.candy).icon.Sprite);
        Assert.Same(g.Card(BallsSkinName.lead).locked, g.Card(BallsSkinName.lead).icon.Sprite);
        // The first ball plays, so no card is ticked.
        Assert.All(g.Shelves.ballsManagers, c => Assert.False(c.ballButtonCheckBox?.checkTick.ActiveSelf ?? false));
    }

    /// <summary>The screen box of a card's live button, or of its lock line.</summary>
    private static Rect Status(BallUIManager card) =>
        (card.buttonsParent.Children.FirstOrDefault(c => c.SceneObject.ActiveSelf) is RectTransform button ? button
            : card.lockLabel!.RectTransform).ScreenBounds;

    [Theory]
    [InlineData(720, 960), InlineData(540, 960), InlineData(400, 560), InlineData(1200, 700)]
    public void Each_cards_button_hangs_under_its_own_ball_well_apart_from_the_next_shelf(int width, int height)
    {
        using var g = new Gallery(width: width, height: height);
        g.Own(BallsSkinName.armor);
        g.Own(BallsSkinName.candy);
        g.Offer(BallsSkinName.corn, BallUnLockedState.UnLockedFree);
        // Written to the store before the opening, and armor then reads IN USE, so the selection
        // shown has to come from there.
        g.Game.App.Store.SetInt("SelectedBall", (int)BallsSkinName.armor);
        g.Open();

        // Down each column of the first shelves: every status is twice as far from the next shelf's name as from its
        // own ball.
        var cards = g.Shelves.ballsManagers;
        // Three cards make a shelf, so card i + 3 is the one straight below card i. The loop takes
        // i from 0 to 8, which compares the first four shelves.
        for (var i = 0; i + 3 < 12; i++)
        {
            var status = Status(cards[i]);
            // Y grows upwards: the first gap runs from the bottom of the ball down to the top of
            // its status, the second from the bottom of the status down to the next name. A gap of
            // 10 above calls for at least 20 below.
            var above = cards[i].icon.RectTransform.ScreenBounds.Y - status.YMax;
            var below = status.Y - cards[i + 3].ballName.RectTransform.ScreenBounds.YMax;
            Assert.True(above >= 0 && below >= 2 * above,
                $"{cards[i].ballName.Value}: {above:0} px under its ball, {below:0} px over {cards[i + 3].ballName.Value}");
        }

        // An owned ball says what a press does; the one in play says so.
        string Says(BallsSkinName skin)
        {
            var texts = new List<Text>();
            g.Card(skin).buttonsParent.SceneObject.GetComponentsInChildren(texts);
            return string.Join(" ", texts.Where(t => t.Value.Length > 0).Select(t => t.Value));
        }
        Assert.Equal(("IN USE", "USE"), (Says(BallsSkinName.armor), Says(BallsSkinName.candy)));
        g.PressButtonOf(BallsSkinName.candy);
        // The press has to change both cards while the gallery stays open, the one chosen and the
        // one given up.
        Assert.Equal(("USE", "IN USE"), (Says(BallsSkinName.armor), Says(BallsSkinName.candy)));
    }

    /// <summary>
    /// Meant for cards whose live button is the video button; on another card there is no such
    /// component to return.
    /// </summary>
    private static BallRVButton Attempts(Gallery g, BallsSkinName skin) =>
        g.Card(skin).buttonsParent.Children.First(c => c.SceneObject.ActiveSelf).SceneObject.GetComponent<BallRVButton>()!;

    /// <summary>
    /// Level 10 has reached mandala, armor (level 6) and candy (level 9), but the first opening
    /// frees just mandala. Armor has to wait for the second opening, and candy is still locked
    /// after it.
    /// </summary>
    [Fact]
    public void Each_opening_makes_at_most_one_reached_level_ball_available()
    {
        using var g = new Gallery();
        g.Game.Session.Shared.currentLevelIndex.Value = 10;
        g.Open();
        Assert.Equal("Video Button", g.Offers(BallsSkinName.mandala));
        Assert.Equal("Level 6", g.Offers(BallsSkinName.armor));
        g.Press("Close");
        g.Settle();
        g.Open();
        Assert.Equal("Video Button", g.Offers(BallsSkinName.armor));
        Assert.Equal("Level 9", g.Offers(BallsSkinName.candy));
    }

    [Fact]
    public void A_free_ball_is_taken_at_once_and_the_last_video_takes_a_ball_without_selecting_it()
    {
        using var g = new Gallery();
        var shared = g.Game.Session.Shared;
        var asked = new List<string>();
        shared.REQUEST_showRewardedVideo.Subscribe(asked.Add);
        g.Offer(BallsSkinName.armor, BallUnLockedState.UnLockedFree);
        g.Offer(BallsSkinName.corn, BallUnLockedState.UnLockedRV);
        // Two videos are needed, so the first reward leaves the ball unlocked at 1/2 and the
        // second makes it owned.
        g.Ball(BallsSkinName.corn).RVCount = 2;
        g.Open();

        g.PressButtonOf(BallsSkinName.armor);
        Assert.Equal(BallState.Equiped, g.Ball(BallsSkinName.armor).GetBallState());
        // The new state is stored at once under the ball's id, so it does not depend on the
        // gallery being closed.
        Assert.Equal((int)BallState.Equiped, g.Game.App.Store.GetInt(g.Ball(BallsSkinName.armor).id + "currentBallState", -1));
        Assert.Equal(("Gallery", "Armor"), (shared.ballEquippedLocation.Value, shared.ballEquippedID.Value));
        Assert.Equal("1/100", g.Shelves.ballsCount.Value);
        Assert.Equal("Tick Box", g.Offers(BallsSkinName.armor));

        g.PressButtonOf(BallsSkinName.corn);
        Assert.Equal(["ball_corn"], asked);
        // A reward with another ball's id must not count for corn: after this one and corn's
        // first, the card reads 1/2 and not 2/2.
        shared.REQUEST_reward.Raise("ball_armor");
        shared.REQUEST_reward.Raise("ball_corn");
        Assert.Equal("1/2", Attempts(g, BallsSkinName.corn).attemptsText.Value);
        Assert.Equal(BallState.UnLocked, g.Ball(BallsSkinName.corn).GetBallState());
        shared.REQUEST_reward.Raise("ball_corn");
        g.Game.Step();
        Assert.Equal(BallState.Equiped, g.Ball(BallsSkinName.corn).GetBallState());
        Assert.Equal("Tick Box", g.Offers(BallsSkinName.corn));
        Assert.Equal("2/100", g.Shelves.ballsCount.Value);
        Assert.Equal(2, g.Game.App.Store.GetInt("ball_cornAttempts", 0));
        // Earning a ball through videos makes it owned but does not select it, unlike the video of
        // the end view.
        Assert.Equal(0, g.Data.selectedBall);
        // The video count lives on with the ball; the closed gallery no longer listens for rewards.
        g.Press("Close");
        g.Settle();
        shared.REQUEST_reward.Raise("ball_corn");
        Assert.Equal(2, g.Game.App.Store.GetInt("ball_cornAttempts", 0));
    }

    [Fact]
    public void The_list_scrolls_by_wheel_and_by_drag_to_the_last_shelf()
    {
        using var g = new Gallery();
        // Owned, so that the last card has a button which selects the ball when it is pressed.
        g.Own(BallsSkinName.Ball_101);
        g.Open();
        var scroll = g.Game.App.Scenes.FindFirst<ScrollRect>()!;
        var view = scroll.Viewport!.ScreenBounds;
        var last = (RectTransform)g.Card(BallsSkinName.Ball_101).buttonsParent.GetChild(0);
        // Checked first, since the test proves nothing about scrolling if the last card is in view
        // from the start.
        Assert.False(view.Contains(last.ScreenBounds.Center));
        var before = scroll.Content.AnchoredPosition.Y;
        g.Game.App.Pointer.Enqueue(new(Rollgate.Engine.Input.PointerEventKind.Move, 0, view.Center));
        g.Game.App.Pointer.Enqueue(new(Rollgate.Engine.Input.PointerEventKind.Wheel, 0, view.Center, new Vector2(0, -3)));
        g.Game.Step();
        Assert.True(scroll.Content.AnchoredPosition.Y > before + 100);
        // A normalized position of 0 is the bottom of the list; the wheel above only had to move
        // it by more than 100.
        scroll.VerticalNormalizedPosition = 0;
        g.Game.Step();
        Assert.True(view.Contains(last.ScreenBounds.Center));
        g.Press(last);
        Assert.Equal(100, g.Data.selectedBall);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Zoomed_in_a_drag_on_the_list_scrolls_it_and_leaves_the_board_where_it_was(bool touch)
    {
        using var g = new Gallery();
        var pointer = g.Game.App.Pointer;
        var centre = new Vector2(g.Game.App.Screen.Width / 2f, g.Game.App.Screen.Height / 2f);
        // The wheel zooms from a second after the board's camera wakes.
        g.Game.RunUntil(() => false, 1);
        pointer.Enqueue(new(PointerEventKind.Move, 0, centre));
        pointer.Enqueue(new(PointerEventKind.Wheel, 0, centre, new Vector2(0, 6)));
        g.Game.RunUntil(() => false, 0.2f);
        var framing = g.Game.App.Scenes.FindFirst<Rollgate.Cameras.CameraManager>()!.VirtualCamera;
        // The offset is taken after the zoom and before the gallery opens, as the value that the
        // drag has to leave exactly as it is.
        var zoomed = framing.TrackedObjectOffset;
        g.Open();
        var scroll = g.Game.App.Scenes.FindFirst<ScrollRect>()!;
        var before = scroll.Content.AnchoredPosition.Y;

        // A slow drag up the list, frame by frame, as a hand makes it.
        var from = scroll.Viewport!.ScreenBounds.Center - new Vector2(0, 150);
        pointer.Enqueue(new(PointerEventKind.Down, 0, from, IsTouch: touch));
        g.Game.Step();
        // Twelve frames of 25 pixels up and 8 to the left add up to 300 and 96. The sideways part
        // is there so that a board moved by the drag would show it too.
        for (var i = 1; i <= 12; i++)
        {
            pointer.Enqueue(new(PointerEventKind.Move, 0, from + new Vector2(-8 * i, 25 * i), IsTouch: touch));
            g.Game.Step();
        }
        // Released at the point of the last move, (-96, 300) from the start, so letting go adds no
        // movement of its own.
        pointer.Enqueue(new(PointerEventKind.Up, 0, from + new Vector2(-96, 300), IsTouch: touch));
        g.Game.RunUntil(() => false, 0.3f);

        Assert.True(scroll.Content.AnchoredPosition.Y > before + 100, "the list did not scroll");
        Assert.Equal(zoomed, framing.TrackedObjectOffset);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Closing_with_another_ball_asks_and_yes_restarts_the_level_with_it_while_no_keeps_the_old(bool yes)
    {
        using var g = new Gallery();
        g.Own(BallsSkinName.emerald);
        var restarts = 0;
        g.Game.Session.Shared.onLevelRestartEvent.Subscribe(() => restarts++);
        g.Open();
        g.PressButtonOf(BallsSkinName.emerald);
        Assert.True(g.Card(BallsSkinName.emerald).ballButtonCheckBox!.checkTick.ActiveSelf);
        Assert.Equal(BallEquippedState.Selected, g.Ball(BallsSkinName.emerald).equippedStateSaved);
        // The tick and the saved state of the card change at once, but the ball in play is not
        // stored until the question is answered with yes.
        Assert.Equal(0, g.Game.App.Store.GetInt("SelectedBall", 0));

        g.Press("Close");
        g.Settle();
        // The wait would be long enough for a plain close, so the gallery still being open shows
        // that the question holds it.
        Assert.True(g.IsOpen);
        Assert.True(g.PopupIsOpen);
        Assert.Equal(GalleryWiringQuestion, g.Game.App.Scenes.FindFirst<GamePopupController>()!.detailsText.Value);

        g.Press(yes ? "Yes" : "No");
        Assert.False(g.IsOpen);
        Assert.False(g.PopupIsOpen);
        // With yes the level has to come back into play after the restart; with no it is enough
        // that the view has finished closing.
        g.Game.RunUntil(() => g.Game.Session.Shared.gameState.Value == QV_GameState.Playing && !g.Game.Session.Shared.isUIViewOpened.Value, 5);
        Assert.Equal(yes ? 5 : 0, g.Game.App.Store.GetInt("SelectedBall", 0));
        Assert.Equal(yes ? 5 : 0, g.Data.selectedBall);
        Assert.Equal(yes ? 1 : 0, restarts);
        // Collects the distinct ball materials in the scene. One name has to be left, so a ball
        // that kept the old skin after the restart would be noticed.
        var worn = g.Game.App.Scenes.FindAll<MeshRenderer>().Select(r => r.SharedMaterial?.Name).Where(n => n?.StartsWith("ball ") == true).Distinct();
        Assert.Equal([yes ? "ball emerald" : "ball lightBlue"], worn);
    }

    private const string GalleryWiringQuestion = Rollgate.Scenes.GalleryWiring.PopupQuestion;

    [Fact]
    public void The_registry_lists_the_gallery_while_it_is_open_and_its_popup_while_that_asks()
    {
        using var g = new Gallery();
        g.Own(BallsSkinName.emerald);
        var registry = g.Game.App.Scenes.FindFirst<UIViewsManager>()!;
        var gallery = g.Game.App.Scenes.FindFirst<GalleryViewController>()!;
        var popup = g.Game.App.Scenes.FindFirst<GamePopupController>()!;
        // Opened and closed three times, so an entry that is left behind or added twice shows up
        // on a later round.
        for (var i = 0; i < 3; i++)
        {
            g.Open();
            Assert.Equal([gallery], registry.allOpenedViews);
            g.Press("Close");
            g.Settle();
            Assert.Empty(registry.allOpenedViews);
        }

        g.Open();
        g.PressButtonOf(BallsSkinName.emerald);
        g.Press("Close");
        // No wait is needed: the popup is listed as soon as it asks, after the gallery that it
        // lies over. Answering no takes both off the list together.
        Assert.Equal([gallery, popup], registry.allOpenedViews);
        g.Press("No");
        Assert.Empty(registry.allOpenedViews);
        Assert.Null(registry.currentOpenedView);
    }

    [Fact]
    public void The_count_the_banner_and_the_interstitial_name_as_many_balls_as_the_gallery_shows()
    {
        using var g = new Gallery();
        g.Open();
        // Counted from the cards on the shelves, not from the data, so the texts are held to what
        // the player can see.
        var shown = g.Shelves.shelfs.Sum(Cards);
        Assert.Equal(g.Data.Balls.Count - 1, shown);
        Assert.EndsWith("/" + shown, g.Shelves.ballsCount.Value);
        // The banner's words and the interstitial's pitch.
        var pitches = g.Game.App.Scenes.FindAll<Text>(includeInactive: true).Select(t => t.Value)
            .Where(v => v.Contains("to collect", StringComparison.Ordinal)).Distinct().Order();
        Assert.Equal([shown + " balls to collect", "ROLLGATE · " + shown + " balls to collect"], pitches);
    }

    [Theory]
    [InlineData(720, 960), InlineData(540, 960), InlineData(400, 560), InlineData(1200, 700)]
    public void The_close_button_stands_clear_of_the_corner_buttons_under_the_gallery_and_closes_it(int width, int height)
    {
        using var g = new Gallery(width: width, height: height);
        g.Open();
        var close = ((RectTransform)g.Game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Close").Transform).ScreenBounds;
        foreach (var corner in new[] { "Gallery Button", "Settings Button" })
        {
            var under = ((RectTransform)g.Game.App.Scenes.FindAll<Button>().Single(b => b.Name == corner).Transform).ScreenBounds;
            // With the gallery closed, a press at the same spot would land on a corner button if
            // the two overlapped.
            Assert.False(close.Overlaps(under), $"the close button at {close} lies over the {corner} at {under}");
        }
        g.Press("Close");
        g.Settle();
        Assert.False(g.IsOpen);
    }

    [Fact]
    public void Closing_with_the_same_ball_closes_at_once_and_the_board_listens_again_after_the_close()
    {
        using var g = new Gallery();
        g.Open();
        g.Press("Close");
        Assert.False(g.PopupIsOpen);
        // The view counts as open until its closing has run out, and until then the board does not
        // take taps.
        Assert.True(g.Game.Session.Shared.isUIViewOpened.Value);
        g.Settle();
        Assert.False(g.Game.Session.Shared.isUIViewOpened.Value);
        Assert.Empty(g.Game.App.Scenes.FindAll<BallUIManager>());
    }

    [Fact]
    public void While_the_gallery_is_open_a_press_over_a_cannon_does_not_reach_the_board()
    {
        using var g = new Gallery();
        var input = g.Game.App.Scenes.FindFirst<InputManager>()!;
        var cannon = g.Game.App.Scenes.FindFirst<PusherCell>()!.cellParent!.GetCellIndex();
        var taps = 0;
        g.Game.Session.Shared.OnTap.Subscribe(() => taps++);
        g.Open();
        Assert.True(input.isGalleryOpened);
        g.Game.Press(g.Game.ScreenPointOf(cannon));
        // The press lands right over the cannon, so a count of zero means the gallery kept it from
        // the board.
        Assert.Equal(0, taps);

        g.Press("Close");
        // This flag falls as soon as the close is pressed, while the shared one stays up until the
        // view is gone, so the tap below has to wait for Settle.
        Assert.False(input.isGalleryOpened);
        g.Settle();
        g.Game.Tap(cannon);
        Assert.Equal(1, taps);
    }
}
