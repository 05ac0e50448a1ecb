using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using static TeaGarden.Desktop.SdlEvent;

namespace TeaGarden.Desktop;

/// <summary>The resizable window and its frame loop. A process has one, on its main thread.</summary>
public sealed class GameWindow : IDisposable
{
    const int MinHeight = 480;
    const int DefaultHeight = 960;
    const float ShareOfDisplay = 0.9f;
    const int DefaultRefreshRate = 60;

    static readonly TimeSpan MinimizedNap = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan SleepInaccuracy = TimeSpan.FromMilliseconds(1);

    readonly Loop loop;
    readonly QuadRenderer renderer;
    readonly SdlEventQueue events;
    readonly bool isPaced;
    long frameStart;
    volatile bool isClosing;

    /// <param name="logger">Hears of pictures that cannot be painted.</param>
    /// <param name="height">The height to open at; by default one that fits the display.</param>
    /// <param name="isPaced">False runs frames as fast as they come, for measuring.</param>
    public GameWindow(ILogger logger, int? height = null, bool isPaced = true)
    {
        this.isPaced = isPaced;
        Sdl.OpenDisplay();
        loop = new Loop(height ?? FittingHeight(), isPaced);
        Sdl.NameClass(loop.Window.Handle);
        Sdl.SDL_SetWindowMinimumSize(loop.Window.Handle, WidthFor(MinHeight), MinHeight);
        Sdl.SDL_StopTextInput();
        events = new SdlEventQueue();
        renderer = new QuadRenderer(
            loop.GraphicsDevice, (picture, error) => logger.LogError("{Picture} cannot be painted: {Cause}", picture, error.Message));
        Host = new DesktopHost(this);
    }

    public IHost Host { get; }

    public bool IsMinimized { get; private set; }

    /// <summary>How many draw calls the last frame took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Whether the last frame showed every picture at its final sharpness.</summary>
    public bool IsSettled => renderer.IsSettled;

    /// <summary>Whether every picture of the last frame, shown or behind a cover about to lift, had something painted to show.</summary>
    public bool HasPaintedAll => renderer.HasPaintedAll;

    /// <summary>How many of the last frame's quads in sight had nothing painted to show yet.</summary>
    public int Unpainted => renderer.Unpainted;

    public string Title
    {
        get => loop.Window.Title;
        set => loop.Window.Title = value;
    }

    public CameraResolution Resolution
    {
        get
        {
            Sdl.SDL_GetWindowSize(loop.Window.Handle, out var width, out var height);
            return new CameraResolution(width, height);
        }
    }

    public void SetIcon(Picture picture)
    {
        using var icon = Bitmap.Paint(picture, 1);
        Sdl.SetIcon(loop.Window.Handle, icon);
    }

    /// <summary>Shows the window and calls <paramref name="frame"/> with each frame's real seconds, until it is closed.</summary>
    public void Run(Action<float> frame)
    {
        frameStart = Stopwatch.GetTimestamp();
        var isPlaced = false;
        loop.Run(() =>
        {
            // MonoGame centres the window by itself as it shows it, by a display size of its own.
            if (!isPlaced)
                PlaceWhollyOnDisplay(loop.Window.Handle);
            isPlaced = true;
            var seconds = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            frameStart = Stopwatch.GetTimestamp();
            // MonoGame takes one more turn after it has been told to exit.
            if (!isClosing)
                frame((float)seconds);
            if (isClosing)
                loop.Exit();
            else if (!IsMinimized)
                loop.Present();
            Rest();
        });
    }

    /// <summary>Shows what has been drawn and waits for the GPU, so that whole frames can be timed within one turn of the loop.</summary>
    public void PresentAndFinish()
    {
        loop.Present();
        Sdl.FinishGl();
        Sdl.SDL_PumpEvents();
    }

    /// <summary>Ends <see cref="Run"/> after this frame. May be called on any thread.</summary>
    public void Close() => isClosing = true;

    /// <summary>Hands the app the input and the window's notices that have come since the last frame.</summary>
    public void DeliverEvents(App app)
    {
        while (events.TryTake(out var next))
        {
            if (next.Type == EventType.Window)
                Notify(app, next.Change);
            else if (InputTranslator.Translate(next, Resolution) is { } input)
                app.Input.Post(input);
        }
    }

    public void Draw(DrawList frame) => Draw(frame, Stopwatch.GetTimestamp());

    /// <param name="frame">What to draw.</param>
    /// <param name="frameStart">When the frame began, before the game's own work for it, which the wait for new pictures heeds.</param>
    public void Draw(DrawList frame, long frameStart) => renderer.Draw(frame.Quads, frame.Behind, Resolution, frameStart);

    /// <summary>Whether the last frame drew only what had been drawn before.</summary>
    public bool IsCalm => renderer.IsCalm;

    /// <summary>Readies in a calm frame what the frame that opens a screen would otherwise wait for.</summary>
    public void PrepareAhead() => renderer.PrepareAhead();

    /// <summary>Lets go, soon, of the pictures that only the scene before the one just loaded showed.</summary>
    public void ForgetLastScene() => renderer.ForgetLastScene();

    public void Dispose()
    {
        events.Dispose();
        renderer.Dispose();
        loop.Dispose();
    }

    static int WidthFor(int height) => (int)MathF.Round(height * CameraResolution.ScreenSize.X / CameraResolution.ScreenSize.Y);

    // A multiple of 16 makes the width whole too, so that no sliver of a bar shows. A display on its side may be the narrower way.
    static int FittingHeight()
    {
        if (Sdl.UsableBounds is not { } display)
            return DefaultHeight;
        var tallest = Math.Min(display.Height, display.Width * CameraResolution.ScreenSize.Y / CameraResolution.ScreenSize.X);
        return Math.Max(MinHeight, (int)(tallest * ShareOfDisplay) / 16 * 16);
    }

    // Centred in what the display's panels leave free, with its frame and title bar, so that no edge of it opens off the screen.
    static void PlaceWhollyOnDisplay(nint window)
    {
        if (Sdl.UsableBoundsAround(window) is not { } free)
            return;
        var (top, left, bottom, right) = Sdl.FrameOf(window);
        Sdl.SDL_GetWindowSize(window, out var width, out var height);
        var x = free.X + left + Math.Max(0, (free.Width - left - right - width) / 2);
        var y = free.Y + top + Math.Max(0, (free.Height - top - bottom - height) / 2);
        Sdl.SDL_SetWindowPosition(window, x, y);
    }

    void Notify(App app, WindowChange change)
    {
        if (change is WindowChange.FocusGained or WindowChange.FocusLost)
            app.NotifyFocus(change == WindowChange.FocusGained);
        else if (IsMinimized ? change is WindowChange.Restored or WindowChange.Maximized : change == WindowChange.Minimized)
            app.NotifyPause(IsMinimized = !IsMinimized);
    }

    /// <summary>Sleeps away the rest of the frame where the driver does not wait for the display.</summary>
    void Rest()
    {
        var rate = Math.Max(Sdl.RefreshRate(loop.Window.Handle), DefaultRefreshRate);
        var left = (IsMinimized ? MinimizedNap : TimeSpan.FromSeconds(1.0 / rate)) - Stopwatch.GetElapsedTime(frameStart);
        if (isPaced && left > SleepInaccuracy)
            Thread.Sleep(left);
    }

    sealed class Loop : Xna.Game
    {
        Action? frame;

        public Loop(int height, bool waitsForDisplay)
        {
            Xna.IGraphicsDeviceManager graphics = new Xna.GraphicsDeviceManager(this)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredBackBufferWidth = WidthFor(height),
                PreferredBackBufferHeight = height,
                PreferredDepthStencilFormat = DepthFormat.None,
                SynchronizeWithVerticalRetrace = waitsForDisplay,
            };
            (IsFixedTimeStep, IsMouseVisible, InactiveSleepTime, Window.AllowUserResizing) = (false, true, TimeSpan.Zero, true);
            graphics.CreateDevice();
        }

        public void Present() => EndDraw();

        public void Run(Action onFrame)
        {
            frame = onFrame;
            Run();
        }

        protected override void Update(Xna.GameTime gameTime) => frame?.Invoke();

        // The frame draws and presents by itself, so that it can rest afterwards and the next one starts on fresh input.
        protected override bool BeginDraw() => false;
    }
}
