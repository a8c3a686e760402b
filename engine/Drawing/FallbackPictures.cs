using SkiaSharp;

namespace Velquor.Engine;

/// <summary>
/// What stands in for a picture that is missing or damaged: a plain drawing of the sign where the game has one, a dot for
/// any other sign, and a quiet rounded square for a picture, so that no button is left blank.
/// </summary>
public static class FallbackPictures
{
    private const float Size = 64;

    // Signs are drawn white, as their pictures are, and take the tint of the place they are shown in.
    private static readonly SKColor SignInk = SKColors.White;
    private static readonly SKColor PictureInk = new(0xC9, 0xC4, 0xB8);

    public static SKPicture For(string name)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Size, Size));
        var isSign = name.StartsWith("icons/", StringComparison.Ordinal);
        using var paint = new SKPaint { Color = isSign ? SignInk : PictureInk, IsAntialias = true };
        using var line = new SKPaint { Color = paint.Color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round };
        switch (isSign ? name["icons/".Length..] : null)
        {
            case "chart":
                canvas.DrawRoundRect(new SKRect(10, 34, 22, 54), 3, 3, paint);
                canvas.DrawRoundRect(new SKRect(26, 14, 38, 54), 3, 3, paint);
                canvas.DrawRoundRect(new SKRect(42, 24, 54, 54), 3, 3, paint);
                break;
            case "user":
                canvas.DrawCircle(32, 22, 11, paint);
                canvas.DrawRoundRect(new SKRect(12, 38, 52, 56), 10, 10, paint);
                break;
            case "cart":
                using (var basket = new SKPathBuilder())
                {
                    basket.MoveTo(8, 12);
                    basket.LineTo(16, 12);
                    basket.LineTo(22, 40);
                    basket.LineTo(50, 40);
                    basket.LineTo(56, 20);
                    basket.LineTo(19, 20);
                    using var path = basket.Detach();
                    canvas.DrawPath(path, line);
                }

                canvas.DrawCircle(25, 51, 5, paint);
                canvas.DrawCircle(47, 51, 5, paint);
                break;
            case "gear":
                canvas.DrawCircle(32, 32, 16, line);
                canvas.DrawCircle(32, 32, 5, paint);
                break;
            case not null:
                canvas.DrawCircle(32, 32, 12, paint);
                break;
            default:
                canvas.DrawRoundRect(new SKRect(6, 6, 58, 58), 14, 14, paint);
                break;
        }

        return recorder.EndRecording();
    }
}
