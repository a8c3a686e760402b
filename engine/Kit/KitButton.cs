namespace Velquor.Engine;

/// <summary>A button with a face that lightens under the pointer and sinks onto its lip when pressed.</summary>
public class KitButton : Button
{
    private readonly float lip;

    public KitButton(Color tone, float radius, float lip, params IEnumerable<Node?> content)
    {
        this.lip = lip;
        Padding = new Edges(0, 0, 0, lip);
        Face = Add(new Row(content) { Radius = radius, Spacing = Theme.Gap * 0.75f, Name = "Face" });
        Tone = tone;
    }

    /// <summary>The row that holds the button's content.</summary>
    public Row Face { get; }

    /// <summary>The first label on the face.</summary>
    public Label Label => Face.Find<Label>() ?? throw new InvalidOperationException($"{Path} has no label.");

    /// <summary>The face's colour at rest.</summary>
    public Color Tone
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    /// <summary>Off, the button looks the same while it is not interactable.</summary>
    public bool DimsWhenOff { get; set; } = true;

    protected override void OnStateChanged()
    {
        var isPale = Tone.R + Tone.G + Tone.B > 2.4f;
        var isDimmed = !Interactable && DimsWhenOff;
        var tone = isDimmed && !isPale ? Color.Lerp(Tone, Theme.Line, 0.65f) : Tone;
        var sink = IsPressed ? lip : 0;
        Face.Color = IsHovered ? tone.Lighter(isPale ? 0.5f : 0.12f) : tone;
        Face.Lip = new Outline(isPale ? Color.Lerp(tone, Theme.Line.Darker(0.08f), 0.7f) : tone.Darker(0.26f), lip - sink);
        Face.Offset = new Vector2(0, -sink);
        Face.Alpha = isDimmed && isPale ? 0.5f : 1;
    }
}
