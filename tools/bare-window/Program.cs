using SDL;
using SkiaSharp;
using static SDL.SDL3;

// The least that any SDL and Skia program costs: the benchmark's yardstick. It shows one word in the typeface given, and waits.
unsafe
{
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    var window = SDL_CreateWindow("Bare window", 540, 960, 0);
    var pixels = SDL_GetWindowSurface(window);
    using var surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
    using var font = new SKFont(SKTypeface.FromFile(args[0]), 48);
    using var ink = new SKPaint { IsAntialias = true };
    surface.Canvas.Clear(SKColors.White);
    surface.Canvas.DrawText("Velquor", 180, 480, SKTextAlign.Left, font, ink);
    SDL_UpdateWindowSurface(window);
    Console.WriteLine("shown");

    SDL_Event next;
    while (SDL_WaitEvent(&next) && next.Type != SDL_EventType.SDL_EVENT_QUIT)
    {
    }
}
