using System.Diagnostics;
using System.Runtime.InteropServices;
using Rollgate.Desktop.Audio;
using Rollgate.Desktop.Input;
using Rollgate.Desktop.Rendering;
using Rollgate.Desktop.Windowing;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Rollgate.Desktop;

/// <summary>
/// The game's window: it steps an <see cref="App"/> with real frame times, draws what each frame gathered,
/// hands the mouse and fingers to the app's pointer and plays its sound. It keeps the app's target frame
/// rate by waiting on the event queue, so a waiting frame costs nothing and a click during the wait is not
/// late. Minimised or hidden, it pauses the app and sleeps until the window comes back.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private readonly App app;
    private readonly HostOptions options;
    private readonly PointerFeed pointer;
    private SDL_Window* window;
    private SDL_GLContextState* context;
    private SDL_Cursor* arrow;
    private SDL_Cursor* hand;
    private GL? gl;
    private GlRenderer? renderer;
    private IAudioOutput audio = new SilentAudioOutput();
    private bool handShown;
    private bool hidden;
    private bool closing;
    private int swapInterval = -1;
    private bool firstFrameDrawn;
    private PosixSignalRegistration[] signals = [];
    private double workTotal;
    private double workMost;

    private DesktopHost(App app, HostOptions options)
    {
        this.app = app;
        this.options = options;
        pointer = new PointerFeed(app.Pointer, app.Log);
    }

    /// <summary>Whether the pointer is over something pressable, for the hand cursor: by default, what the
    /// interface layer says of the mouse, when the app has an interface at all.</summary>
    public Func<App, bool> IsOverPressable { get; set; } =
        static app => app.FindService<InterfaceSystem>()?.Events.IsPointerOverPressable ?? false;

    /// <summary>Asked when the player closes the window: false keeps it open (the editor asks about unsaved
    /// work first). By default a close is always taken.</summary>
    public Func<bool> CanClose { get; set; } = static () => true;

    /// <summary>Draw calls and triangles of the last frame drawn.</summary>
    public RenderStats LastFrame => renderer?.LastFrame ?? default;

    /// <summary>Presses that arrived from the event queue since the window opened.</summary>
    public int PressesReceived => pointer.PressesReceived;

    /// <summary>Frames the app stepped since the window opened.</summary>
    public int FramesStepped { get; private set; }

    /// <summary>Frames drawn since the window opened: a frame that shows nothing new is not drawn again.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Whether a frame that shows just what the last one showed is left undrawn (on by default).</summary>
    public bool SkipUnchangedFrames
    {
        get => renderer?.SkipUnchangedFrames ?? true;
        set { if (renderer is not null) renderer.SkipUnchangedFrames = value; }
    }

    /// <summary>Seconds the last frame spent stepping the app and drawing, without the wait that follows.</summary>
    public double LastFrameWork { get; private set; }

    /// <summary>Seconds of <see cref="LastFrameWork"/> that went to stepping the app, before the draw.</summary>
    public double LastStepWork { get; private set; }

    public IAudioOutput Audio => audio;

    /// <summary>Opens the window, or throws <see cref="HostUnavailableException"/> with one line for the player.</summary>
    public static DesktopHost Open(App app, HostOptions? options = null)
    {
        var host = new DesktopHost(app, options ?? new HostOptions());
        try
        {
            host.Start();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Runs frames until the window is closed or the app asks to quit.</summary>
    public void Run()
    {
        var frequency = (double)Stopwatch.Frequency;
        var last = Stopwatch.GetTimestamp();
        var deadline = last;
        while (!closing)
        {
            if (hidden)
            {
                SleepWhileHidden();
                last = deadline = Stopwatch.GetTimestamp();
                continue;
            }
            Poll();
            if (closing) break;
            if (hidden) continue;

            var now = Stopwatch.GetTimestamp();
            var stepped = Frame((float)((now - last) / frequency), now);
            last = now;
            if (!stepped) break;

            var rate = app.Time.TargetFrameRate;
            if (rate <= 0) continue;
            var period = (long)(Stopwatch.Frequency / (double)rate);
            deadline += period;
            var after = Stopwatch.GetTimestamp();
            // A frame that ran long starts the count again instead of rushing the next ones to catch up.
            if (deadline < after - period) deadline = after;
            WaitUntil(deadline);
        }
        if (FramesStepped > 0)
        {
            var stats = LastFrame;
            app.Log.Info($"Ran {FramesStepped} frames and drew {FramesDrawn} of them (the others showed nothing new); " +
                $"a frame took {workTotal * 1000 / FramesStepped:0.00} ms on average and {workMost * 1000:0.0} ms at " +
                $"most; the last one drawn took {stats.DrawCalls} draw calls for {stats.Triangles} triangles.");
        }
    }

    /// <summary>
    /// One frame under the caller's control, for scripts: the events that came, a step of
    /// <paramref name="seconds"/> of game time, the draw and the swap, with no wait after it. False once the
    /// window is closing or the app has asked to quit; nothing is stepped then.
    /// </summary>
    public bool RunFrame(float seconds)
    {
        Poll();
        return !closing && Frame(seconds, Stopwatch.GetTimestamp());
    }

    /// <summary>Asks for a window of <paramref name="width"/> × <paramref name="height"/> points, as a player's drag
    /// of its edge would: the app hears of the new size with the window's own events, in a later frame.</summary>
    public void Resize(int width, int height) => SDL_SetWindowSize(window, width, height);

    /// <summary>
    /// What the window shows: the last frame's draw list drawn again, even if unchanged, and read back from the
    /// window after the multisampled picture was resolved into it and the interface drawn on top.
    /// </summary>
    public FrameCapture Capture()
    {
        var (width, height) = (Math.Max(1, app.Screen.Width), Math.Max(1, app.Screen.Height));
        renderer!.Invalidate();
        renderer.Render(app.DrawList, width, height);
        var rows = new byte[width * height * 4];
        gl!.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = rows) gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // The window shows what was read, so a look at the screen agrees with the picture.
        SDL_GL_SwapWindow(window);
        return FrameCapture.FromBottomUp(width, height, rows);
    }

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
        signals = [];
        renderer?.Dispose();
        renderer = null;
        audio.Dispose();
        if (context is not null) SDL_GL_DestroyContext(context);
        if (window is not null) SDL_DestroyWindow(window);
        if (arrow is not null) SDL_DestroyCursor(arrow);
        if (hand is not null) SDL_DestroyCursor(hand);
        context = null;
        window = null;
        arrow = hand = null;
        SDL_Quit();
    }

    /// <summary>Steps the app and draws what it gathered; false when the app asked to quit during the step.</summary>
    private bool Frame(float seconds, long started)
    {
        var frequency = (double)Stopwatch.Frequency;
        app.Step(seconds);
        LastStepWork = (Stopwatch.GetTimestamp() - started) / frequency;
        if (app.QuitRequested) return false;
        ShowCursor(IsOverPressable(app));
        SyncToDisplay(app.Time.VSyncCount > 0 ? 1 : 0);
        if (renderer!.Render(app.DrawList, app.Screen.Width, app.Screen.Height))
        {
            SDL_GL_SwapWindow(window);
            FramesDrawn++;
        }
        FramesStepped++;
        LastFrameWork = (Stopwatch.GetTimestamp() - started) / frequency;
        workTotal += LastFrameWork;
        workMost = Math.Max(workMost, LastFrameWork);
        if (firstFrameDrawn) return true;
        firstFrameDrawn = true;
        var ms = (Stopwatch.GetTimestamp() - options.StartedAt) * 1000 / frequency;
        app.Log.Info($"First frame after {ms:0} ms: {app.Screen.Width}x{app.Screen.Height} pixels at density " +
            $"{app.Screen.PixelDensity:0.##}, {renderer.Samples}x multisampling, " +
            (renderer.HasShadows ? "soft shadows." : "no shadows."));
        return true;
    }

    private void Start()
    {
        // The click that brings the window to the front is a click on the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, options.Title);
        SDL_SetHint(SDL_HINT_APP_ID, "rollgate");
        // The signals chosen close the window the way its close button does, so the save is kept.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A close request of the last window is one request, not a close and then a quit: a close that CanClose
        // turns down must leave the window open.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        signals = [.. options.CloseSignals.Select(s => PosixSignalRegistration.Create(s, AskToClose))];
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new HostUnavailableException($"Rollgate needs a display: {Reason()}");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Depth and samples live in the renderer's own target; the window only receives the result.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (!SDL_GetDisplayUsableBounds(display, &usable)) usable = new SDL_Rect { w = 800, h = 1067 };
        var (width, height) = options.WindowSize ?? WindowSizing.Initial(usable.w, usable.h);
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(options.Title, width, height, flags);
        if (window is null) throw new HostUnavailableException($"Rollgate needs OpenGL 3.3: {Reason()}");
        SDL_SetWindowMinimumSize(window, 180, 240);
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SetIcon();

        context = SDL_GL_CreateContext(window);
        if (context is null) throw new HostUnavailableException($"Rollgate needs OpenGL 3.3: {Reason()}");
        SDL_GL_MakeCurrent(window, context);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        var version = gl.GetStringS(StringName.Version) ?? "";
        if (major * 10 + minor < 33)
            throw new HostUnavailableException($"Rollgate needs OpenGL 3.3: this driver offers {major}.{minor} ({version}).");
        int pixelWidth, pixelHeight;
        SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
        try { renderer = new GlRenderer(gl, options.Samples, (pixelWidth, pixelHeight)); }
        catch (InvalidOperationException e)
        {
            throw new HostUnavailableException($"Rollgate needs OpenGL 3.3: {e.Message.TrimEnd('.', '\n')}.");
        }
        SyncToDisplay(app.Time.VSyncCount > 0 ? 1 : 0);

        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        if (options.Sound) audio = SdlAudioOutput.Open(app.Log);

        SDL_ShowWindow(window);
        UpdateScreen();
        app.Log.Info($"OpenGL {version} on {gl.GetStringS(StringName.Renderer)}.");
    }

    private void SetIcon()
    {
        const int size = 64;
        var pixels = WindowIcon.Paint(size);
        var surface = SDL_CreateSurface(size, size, SDL_PIXELFORMAT_RGBA32);
        if (surface is null) return;
        for (var row = 0; row < size; row++)
            pixels.AsSpan(row * size * 4, size * 4).CopyTo(new Span<byte>((byte*)surface->pixels + row * surface->pitch, size * 4));
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Runs on a thread of the runtime's: it only posts a quit to the event queue, which is thread-safe.</summary>
    private static void AskToClose(PosixSignalContext signal)
    {
        signal.Cancel = true;
        PostClose();
    }

    /// <summary>Asks the window to close, as its close button does, from any thread: <see cref="CanClose"/> is asked.</summary>
    public static void PostClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void Poll()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e);
    }

    /// <summary>Waits for the next frame's time on the event queue: events that come meanwhile are handled at once.</summary>
    private void WaitUntil(long deadline)
    {
        SDL_Event e;
        while (!closing && !hidden)
        {
            var remaining = deadline - Stopwatch.GetTimestamp();
            if (remaining <= 0) return;
            var ms = remaining * 1000 / Stopwatch.Frequency;
            if (ms >= 1)
            {
                if (SDL_WaitEventTimeout(&e, (int)ms)) Handle(e);
                continue;
            }
            SDL_DelayNS((ulong)(remaining * 1_000_000_000 / Stopwatch.Frequency));
            return;
        }
    }

    private void SleepWhileHidden()
    {
        app.Log.Info("The window is hidden: the game pauses.");
        app.SetPaused(true);
        audio.SetPaused(true);
        SDL_Event e;
        while (hidden && !closing)
            if (SDL_WaitEvent(&e)) Handle(e);
        audio.SetPaused(false);
        if (closing) return;
        app.SetPaused(false);
        app.Log.Info("The window is back: the game goes on.");
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                if (CanClose()) closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_DESTROYED:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (!e.key.repeat && Input.KeyCodes.From((uint)e.key.key) is var key and not Engine.Input.Key.None)
                    app.Keyboard.Enqueue(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                var state = SDL_GetWindowFlags(window);
                hidden = (state & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;
                renderer?.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                renderer?.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                UpdateScreen();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                app.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Presses that SDL makes up from fingers come in as fingers too; only the fingers count.
                if (e.button.which != SDL_TOUCH_MOUSEID) pointer.Button(e.button.button, e.button.down, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which != SDL_TOUCH_MOUSEID) pointer.Motion(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Wheel(e.wheel.x, e.wheel.y, e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED,
                    e.wheel.mouse_x, e.wheel.mouse_y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Finger(e.tfinger, PointerEventKind.Down);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Finger(e.tfinger, PointerEventKind.Move);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.tfinger, PointerEventKind.Up);
                break;
        }
    }

    private void Finger(in SDL_TouchFingerEvent f, PointerEventKind kind)
    {
        // A mouse pretending to be a finger is already handled as the mouse.
        if (f.touchID == SDL_MOUSE_TOUCHID) return;
        pointer.Finger((ulong)f.fingerID, kind, f.x, f.y);
    }

    private void UpdateScreen()
    {
        int w, h, pw, ph;
        SDL_GetWindowSize(window, &w, &h);
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        var density = w > 0 ? (float)pw / w : 1;
        app.Screen.Resize(pw, ph, density);
        pointer.Resize(w, h, pw, ph);
    }

    private void ShowCursor(bool overPressable)
    {
        if (overPressable == handShown) return;
        handShown = overPressable;
        SDL_SetCursor(overPressable ? hand : arrow);
    }

    private void SyncToDisplay(int interval)
    {
        if (interval == swapInterval) return;
        swapInterval = interval;
        SDL_GL_SetSwapInterval(interval);
    }

    private static string Reason()
    {
        var error = SDL_GetError();
        return string.IsNullOrWhiteSpace(error) ? "no reason given." : error.Trim().TrimEnd('.') + ".";
    }
}
