namespace Velquor.Game.Ui;

/// <summary>One entry of a virtual list.</summary>
/// <param name="Position">Its centre, from the middle of the content's top edge.</param>
public sealed record ScrollElement(string ID, float Height, Vector2 Position)
{
    public bool ElementInPool { get; private set; } = true;

    public void Using() => ElementInPool = false;

    public void ReturnInPool() => ElementInPool = true;
}

/// <summary>Makes its scroll view a virtual list: the owner is asked to show only the entries in and next to the view.</summary>
public sealed class VerticalCustomScroll(float spacing = 0, float indentFromAbove = 0) : Component
{
    private readonly List<ScrollElement> elements = [];
    private bool isStarted;

    public event Action<string, Vector2>? EnableScrollElement;

    public event Action<string>? DisableScrollElement;

    public ScrollView ScrollRect => (ScrollView)Node;

    public string AddScrollElement(float height)
    {
        var top = elements.Count == 0 ? indentFromAbove : ScrollRect.Content.Height;
        ScrollRect.Content.Height = top + height + spacing;
        elements.Add(new ScrollElement(elements.Count.ToString(CultureInfo.InvariantCulture), height, new Vector2(0, -top - height / 2)));
        return elements[^1].ID;
    }

    /// <summary>Brings the entry as near to the middle as the list's ends allow.</summary>
    public void StartScroll(int startIndex)
    {
        isStarted = true;
        if (elements.Count > 0)
            ScrollRect.Position = -elements[Math.Clamp(startIndex, 0, elements.Count - 1)].Position.Y - ScrollRect.Height / 2;
        CorrectVisibleZone();
    }

    public void NewScroll()
    {
        isStarted = false;
        elements.ForEach(element => DisableScrollElement?.Invoke(element.ID));
        elements.Clear();
    }

    protected override void OnEnable() => ScrollRect.Scrolled += CorrectVisibleZone;

    protected override void OnDisable() => ScrollRect.Scrolled -= CorrectVisibleZone;

    private void CorrectVisibleZone()
    {
        if (!isStarted)
            return;

        // Hiding comes first, so that a pool has its views back before it is asked for more.
        foreach (var element in elements.Where(element => !element.ElementInPool && !IsNearView(element)))
        {
            element.ReturnInPool();
            DisableScrollElement?.Invoke(element.ID);
        }

        foreach (var element in elements.Where(element => element.ElementInPool && IsNearView(element)))
        {
            element.Using();
            EnableScrollElement?.Invoke(element.ID, element.Position);
        }
    }

    private bool IsNearView(ScrollElement element) =>
        Math.Abs(ScrollRect.Position + ScrollRect.Height / 2 + element.Position.Y) <= ScrollRect.Height / 2 + element.Height * 1.5f;
}
