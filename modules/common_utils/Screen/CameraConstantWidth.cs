namespace Velquor.Modules.Common;

/// <summary>Works out how much height a view must show so that a narrow screen loses none of its width.</summary>
public sealed class CameraConstantWidth(float initialSize, float targetAspectRatio = 9f / 16) : Component
{
    private readonly float initialSize = initialSize;

    /// <summary>Half the height to show, in the units of the initial size.</summary>
    public float OrthographicSize { get; private set; } = initialSize;

    public void UpdateOrthographicSize()
    {
        var screen = Node.Scene!.ScreenSize;
        var aspect = screen.X / screen.Y;
        if (targetAspectRatio > aspect)
        {
            OrthographicSize = targetAspectRatio / aspect * initialSize;
        }
    }

    protected override void Start() => UpdateOrthographicSize();
}
