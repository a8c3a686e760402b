using SkiaSharp;

namespace Velquor.Engine;

/// <summary>The tree of everything on the screen, on a canvas that is 1080 units wide and at least 1920 high.</summary>
public sealed partial class Scene : IDisposable
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private const int MostLayoutPasses = 8;

    private readonly FrameLoop loop;
    private readonly Renderer renderer;
    private readonly List<IUpdatable> updating = [];
    private readonly FrameCopy<ITickable> tickingThisFrame = new();
    private readonly FrameCopy<IUpdatable> updatingThisFrame = new();
    private readonly List<ITickable> ticking = [];
    private readonly Queue<Behaviour> starting = [];
    private readonly List<DisplayItem> hitTargets = [];
    private Lazy<ITextSource>? texts;
    private bool knowsHitTargets;
    private bool followsTexts;
    private bool fadedThisFrame;
    private bool restructuredThisFrame;

    internal Scene(FrameLoop loop)
    {
        this.loop = loop;
        renderer = new Renderer(this);
        Input = new InputRouter(this, loop);
        Root.BecomeRootOf(this);
        Resize(540, 960);
    }

    public event Action? Resized;

    public Node Root { get; } = new() { Name = "Root", Pivot = Vector2.Zero };

    public InputRouter Input { get; }

    /// <summary>The popup frames that are on, which each look at to know whether another lies over them.</summary>
    internal List<PopupFrame> OpenPopups { get; } = [];

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; } = Theme.Paper;

    /// <summary>The window, in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor { get; private set; }

    /// <summary>What a notch or a system bar covers, in pixels. Nothing, on a desktop.</summary>
    public Edges SafeInsets { get; set; }

    /// <summary>The uncovered part of the window, in pixels, y up.</summary>
    public Rect SafeArea => new Rect(Vector2.Zero, ScreenSize).Inset(SafeInsets);

    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>Whether, in this frame so far, nothing has changed but the alpha of graphics without children.</summary>
    internal bool OnlyFaded => fadedThisFrame && !restructuredThisFrame;

    /// <summary>The pixels left of the canvas, in a window that is wider than it.</summary>
    internal float Margin => MathF.Round((ScreenSize.X - ReferenceSize.X * ScaleFactor) / 2);

    public void Resize(int width, int height)
    {
        var size = Vector2.Max(new Vector2(width, height), Vector2.One);
        if (size == ScreenSize)
            return;

        ScreenSize = size;
        ScaleFactor = Math.Min(size.X / ReferenceSize.X, size.Y / ReferenceSize.Y);
        Root.SizeDelta = ReferenceSize with { Y = size.Y / ScaleFactor };
        RedrawAll();
        LayOut();
        Resized?.Invoke();
    }

    public Vector2 WorldToScreen(Vector2 point) => point * ScaleFactor + new Vector2(Margin, 0);

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - new Vector2(Margin, 0)) / ScaleFactor;

    /// <summary>The text of a key in the current language; the key itself while there is none.</summary>
    public string Translate(string key)
    {
        if (texts is null)
            return key;

        if (!followsTexts)
        {
            followsTexts = true;
            texts.Value.TextsChanged += Retranslate;
        }

        return texts.Value.GetText(key)?.Replace("\\n", "\n", StringComparison.Ordinal) ?? key;
    }

    /// <summary>The words of the current language that never end a line.</summary>
    public IReadOnlySet<string> ShortWords => texts?.Value.ShortWords ?? Typesetting.None;

    /// <summary>The topmost node that stops the pointer at a point of the canvas.</summary>
    public Node? HitTest(Vector2 point)
    {
        LayOut();
        if (!knowsHitTargets)
            DisplayList.Build(this, forHits: true, hitTargets);
        knowsHitTargets = true;
        for (var index = hitTargets.Count - 1; index >= 0; index--)
        {
            if (hitTargets[index].IsHitBy(point))
                return hitTargets[index].Node;
        }

        return null;
    }

    public void LayOut()
    {
        for (var pass = 0; pass < MostLayoutPasses && Root.NeedsLayout; pass++)
            Root.LayOut();
    }

    /// <summary>Repaints what has changed since the last call on a canvas that still holds that picture.</summary>
    /// <returns>The pixels that were painted, y down.</returns>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas)
    {
        LayOut();
        NeedsRedraw = false;
        return renderer.DrawChanges(canvas);
    }

    public SKBitmap Screenshot()
    {
        LayOut();
        var bitmap = new SKBitmap((int)ScreenSize.X, (int)ScreenSize.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        renderer.DrawEverything(canvas);
        return bitmap;
    }

    public void SavePng(string path)
    {
        using var bitmap = Screenshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Forgets what is on the screen, so that the next draw paints all of it.</summary>
    public void RedrawAll()
    {
        renderer.Forget();
        RequestRedraw();
    }

    public void Dispose() => renderer.Dispose();

    internal void RequestRedraw()
    {
        (NeedsRedraw, knowsHitTargets, restructuredThisFrame) = (true, false, true);
        renderer.Restructure();
    }

    /// <summary>Only the node's alpha has changed, which does not change what the pointer reaches.</summary>
    internal void RequestRefade(Node node)
    {
        NeedsRedraw = true;
        if (node is Graphic && node.ChildList.Count == 0)
            fadedThisFrame = true;
        else
            restructuredThisFrame = true;
        renderer.Refade(node);
    }

    internal void UseTexts(Lazy<ITextSource> source) => (texts, followsTexts) = (source, false);

    private void Retranslate()
    {
        foreach (var label in Root.FindAll<Label>().ToList())
            label.Retranslate();
    }
}
