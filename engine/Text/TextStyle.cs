namespace Velquor.Engine;

/// <summary>How a text is set. All lengths but the size itself are in ems, so they shrink with it.</summary>
public readonly record struct TextStyle(float Size, FontWeight Weight = FontWeight.Medium)
{
    public float LineHeight { get; init; } = 1.25f;

    public float LetterSpacing { get; init; }

    /// <summary>Above 0, every character takes exactly this much room.</summary>
    public float Pitch { get; init; }
}
