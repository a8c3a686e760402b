using System.Text;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velquor.Desktop;

/// <summary>
/// The native window. The scene is painted straight into its surface where Skia can draw in that surface's format, and
/// otherwise into a surface of its own that SDL copies across, converting each pixel.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The code of the user event that asks for the window to be brought forward.</summary>
    public const int ForwardRequest = 1;

    private const float ShareOfDisplay = 0.9f;
    private const int IconSize = 128;
    private const string NoDisplay = "There is no display to open a window on.";

    private readonly SDL_Window* window;
    private SKSurface? target;
    private SDL_Surface* staging;
    private SDL_Rect[] regions = [];
    private SDL_Cursor* hand;
    private bool showsHand;

    /// <summary>Opens the window on the display that <see cref="StartVideo"/> has started, within its usable part.</summary>
    /// <param name="size">The size asked for, which shrinks, as it is, until it fits the display; by default a portrait.</param>
    /// <exception cref="LaunchException">The window cannot be opened.</exception>
    public GameWindow((int Width, int Height)? size)
    {
        SDL_Rect display;
        var hasBounds = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display);
        var (width, height) = hasBounds ? Fit(size ?? PortraitSize(display), display) : size ?? PortraitSize(null);
        window = SDL_CreateWindow("Velquor", width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
        {
            var reason = SDL_GetError();
            throw new LaunchException($"The window cannot be opened: {reason}", exitCode: 1) { Telling = (LaunchRefusal.WindowUnusable, [reason ?? ""]) };
        }

        if (hasBounds)
            SDL_SetWindowPosition(window, display.x + (display.w - width) / 2, display.y + (display.h - height) / 2);
        SDL_ShowWindow(window);
        SDL_SetWindowMinimumSize(window, LaunchOptions.SmallestSide, LaunchOptions.SmallestSide);
        SDL_StartTextInput(window);
    }

    /// <summary>The window's number on an X display; 0 on any other.</summary>
    public nuint XNumber => (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>Whether the start of the display failed on a display that can show a message all the same.</summary>
    public static bool IsDisplayUnusable { get; private set; }

    /// <summary>Tells the player why the game does not start, as a launcher shows nothing of what is written to the terminal.</summary>
    public static void ShowRefusal(string title, string reason)
    {
        SystemLocale.TakeTheSystems();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(reason), null);
    }

    /// <summary>Brings the window forward, as far as the system lets another game's start do that.</summary>
    public void Forward()
    {
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    /// <summary>
    /// Brings the window back within the usable part of its display after the display changed, as a smaller resolution
    /// or a screen taken away leaves it partly outside: shrunk, as it is, where it is too large, and moved in.
    /// </summary>
    public void KeepOnDisplay()
    {
        SDL_Rect display;
        int x, y, width, height;
        var shown = SDL_GetDisplayForWindow(window);
        if (!SDL_GetDisplayUsableBounds(shown == 0 ? SDL_GetPrimaryDisplay() : shown, &display)
            || !SDL_GetWindowPosition(window, &x, &y) || !SDL_GetWindowSize(window, &width, &height))
            return;

        var (fitWidth, fitHeight) = Fit((width, height), display);
        var (fitX, fitY) = (Math.Clamp(x, display.x, display.x + display.w - fitWidth), Math.Clamp(y, display.y, display.y + display.h - fitHeight));
        if ((fitWidth, fitHeight) != (width, height))
            SDL_SetWindowSize(window, fitWidth, fitHeight);
        if ((fitX, fitY) != (x, y))
            SDL_SetWindowPosition(window, fitX, fitY);
    }

    /// <summary>A point of the window, as SDL reports it, in pixels with y up.</summary>
    public Vector2 ToPixels(float x, float y, Scene scene)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, scene.ScreenSize.Y - y * density);
    }

    /// <summary>Takes the window's surface anew, as is needed after its size has changed, and fits the scene to it.</summary>
    /// <exception cref="LaunchException">Nothing can be drawn on the window.</exception>
    public void Fit(Scene scene)
    {
        ReleaseCanvas();
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
            return;

        (nint Start, int Pitch) pixels = (surface->pixels, surface->pitch);
        if (DrawnDirectly(surface->format) is not { } colorType)
        {
            // A display of 16 or 24 bits to the pixel, say: SDL converts from a format that Skia draws.
            // Ten bits a colour would otherwise be taken for a wide-range display, where sRGB comes out a washed grey.
            staging = SDL_CreateSurface(surface->w, surface->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (staging is null || !SDL_SetSurfaceBlendMode(staging, SDL_BlendMode.SDL_BLENDMODE_NONE)
                || !SDL_SetSurfaceColorspace(surface, SDL_Colorspace.SDL_COLORSPACE_SRGB))
                throw Undrawable(surface->format);
            (pixels, colorType) = ((staging->pixels, staging->pitch), SKColorType.Bgra8888);
        }

        target = SKSurface.Create(new SKImageInfo(surface->w, surface->h, colorType, SKAlphaType.Premul), pixels.Start, pixels.Pitch);
        if (target is null)
            throw Undrawable(surface->format);
        scene.Resize(surface->w, surface->h);
        scene.RedrawAll();
    }

    public void Present(Scene scene)
    {
        if (!SDL_WindowHasSurface(window) || target is null)
            Fit(scene);
        if (target is null || !scene.NeedsRedraw)
            return;

        var areas = scene.Draw(target.Canvas);
        if (areas.Count == 0)
            return;

        // Kept from frame to frame: an animation presents sixty times a second.
        if (regions.Length < areas.Count)
            regions = new SDL_Rect[areas.Count];
        for (var index = 0; index < areas.Count; index++)
            regions[index] = new SDL_Rect { x = areas[index].Left, y = areas[index].Top, w = areas[index].Width, h = areas[index].Height };
        fixed (SDL_Rect* first = regions)
        {
            CopyToWindow(first, areas.Count);
            SDL_UpdateWindowSurfaceRects(window, first, areas.Count);
        }
    }

    /// <summary>The colour type in which Skia writes the surface's own pixels; none for a format that it cannot write.</summary>
    private static SKColorType? DrawnDirectly(SDL_PixelFormat format) => format switch
    {
        // Packed in a 32-bit word, so on a little-endian machine the bytes lie the other way round.
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 when BitConverter.IsLittleEndian => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 when BitConverter.IsLittleEndian => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_BGRX8888 or SDL_PixelFormat.SDL_PIXELFORMAT_BGRA8888 when !BitConverter.IsLittleEndian => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGBX8888 or SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888 when !BitConverter.IsLittleEndian => SKColorType.Rgba8888,
        _ => null,
    };

    public void ShowHand(bool isHand)
    {
        if (showsHand == isHand)
            return;

        showsHand = isHand;
        if (hand is null)
            hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetCursor(isHand ? hand : SDL_GetDefaultCursor());
    }

    public void SetIcon(Picture picture)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / picture.Size.X);
        canvas.DrawPicture(picture.Recording);
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        ReleaseCanvas();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Starts the display, which takes most of the time that opening a window does.</summary>
    /// <exception cref="LaunchException">There is no display.</exception>
    public static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // A Wayland display needs the user's runtime folder; without one, asking for it only prints the system's complaint
        // beside our own message, so the drivers that need none are tried alone.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm,offscreen,dummy"u8);

        // Without a display SDL falls back to a driver that shows nothing. A display that it cannot use says why.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            var reason = SDL_GetError();
            // A display that is there but cannot be used, as one of 256 colours, can still show why in a box.
            IsDisplayUnusable = !string.IsNullOrEmpty(reason) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            throw IsDisplayUnusable
                ? new LaunchException($"This display cannot show the game's window: {reason}.", exitCode: 1) { Telling = (LaunchRefusal.DisplayUnusable, [reason ?? ""]) }
                : new LaunchException(NoDisplay, exitCode: 1);
        }

        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException(NoDisplay, exitCode: 1);

        // Where the system can show plain memory itself, a graphics context would only add to start-up time and memory.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }


    private static LaunchException Undrawable(SDL_PixelFormat format) =>
        new($"The game cannot draw on this display, whose pixels are {SDL_GetPixelFormatName(format)}: {SDL_GetError()}", exitCode: 1);

    private void CopyToWindow(SDL_Rect* areas, int count)
    {
        if (staging is null)
            return;

        var surface = SDL_GetWindowSurface(window);
        for (var index = 0; index < count; index++)
            SDL_BlitSurface(staging, &areas[index], surface, &areas[index]);
    }

    private void ReleaseCanvas()
    {
        target?.Dispose();
        target = null;
        if (staging is not null)
            SDL_DestroySurface(staging);
        staging = null;
    }

    private static (int Width, int Height) PortraitSize(SDL_Rect? display)
    {
        var height = display is { } bounds ? bounds.h * ShareOfDisplay : Scene.ReferenceSize.Y / 2;
        return ((int)(height * Scene.ReferenceSize.X / Scene.ReferenceSize.Y), (int)height);
    }

    // The system's box does not wrap its text, and a long path would take it past the screen's edge.
    private static string Wrapped(string text)
    {
        const int LineLength = 60;
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ').SelectMany(word => word.Chunk(LineLength).Select(piece => new string(piece))))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
        }

        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    private static (int Width, int Height) Fit((int Width, int Height) size, SDL_Rect display)
    {
        var scale = Math.Min(1, Math.Min((double)display.w / size.Width, (double)display.h / size.Height));
        return ((int)(size.Width * scale), (int)(size.Height * scale));
    }
}
