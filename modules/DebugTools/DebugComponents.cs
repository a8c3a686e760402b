namespace Velquor.Modules.Common;

/// <summary>Destroys its node when it starts in a phone's release build. On a desktop the node always stays.</summary>
public sealed class DestroyInProductionBuild(Application application) : Component
{
    public static bool Destroys(string platform, bool isDevelopment) => platform is "Android" or "iOS" && !isDevelopment;

    protected override void Start()
    {
        if (Destroys(application.Platform, application.IsDevelopment))
        {
            Node.Destroy();
        }
    }
}

/// <summary>Tints and outlines its parent's rectangle in a layout preview. It is gone as soon as a frame runs.</summary>
public sealed class RectDrawer : Box
{
    private const float OutlineWidth = 2;

    public RectDrawer(Color? color = null)
        : base(color ?? new Color(0.25f, 0.9f, 1, 0.1f))
    {
        Border = new Outline { Color = Color, Width = OutlineWidth };
        this.Stretch();
    }

    protected override void Start() => Destroy();
}

/// <summary>Marks the node that is set aside for a frame-rate display.</summary>
public sealed class FPSBar : Component;
