using R3;

namespace Velquor.Game.Ui;

/// <summary>One entry of a virtual list.</summary>
/// <param name="Position">Its centre, from the middle of the content's top edge.</param>
public sealed record ScrollElement(string ID, float Height, Vector2 Position)
{
    /// <summary>Its share of the scroll range.</summary>
    public float Alpha { get; private set; }

    /// <summary>The normalised scroll value at which it stands in the middle.</summary>
    public float GeneralAlpha { get; private set; }

    /// <summary>Whether it is not shown.</summary>
    public bool ElementInPool { get; private set; } = true;

    public void Using() => ElementInPool = false;

    public void ReturnInPool() => ElementInPool = true;

    public void SetAlpha(float currentAlpha, float generalAlphaCenter) => (Alpha, GeneralAlpha) = (currentAlpha, generalAlphaCenter);
}

/// <summary>
/// Makes its scroll view a virtual list: the owner is asked to show only the entries of a window around the current one,
/// which follows the scroll bar sixty times a second and moves the window at most once a second.
/// </summary>
public sealed class VerticalCustomScroll(
    float spacing = 0,
    float indentFromAbove = 0,
    float ticksPerSecondUpdateDisplayVisibleZone = 1,
    float ticksPerSecondUpdateTick = 60) : Component
{
    private readonly List<ScrollElement> scrollElements = [];
    private int indexCurrentLevel;
    private int quantityElementIndentTop;
    private int quantityElementIndentBottom;
    private bool changeVisibleZone;
    private IDisposable? visibleZoneTimer;
    private IDisposable? tickTimer;

    /// <summary>Show this entry at this place of the content.</summary>
    public event Action<string, Vector2>? EnableScrollElement;

    public event Action<string>? DisableScrollElement;

    public ScrollView ScrollRect => (ScrollView)Node;

    private float ViewportHeight => ScrollRect.Height;

    public string AddScrollElement(float height)
    {
        var top = scrollElements.Count == 0 ? indentFromAbove : ScrollRect.Content.Height;
        ScrollRect.Content.Height = top + height + spacing;
        scrollElements.Add(new ScrollElement(scrollElements.Count.ToString(CultureInfo.InvariantCulture), height, new Vector2(0, -top - height / 2)));
        return scrollElements[^1].ID;
    }

    public void NewScroll()
    {
        scrollElements.ForEach(element => DisableScrollElement?.Invoke(element.ID));
        scrollElements.Clear();
    }

    public void StartScroll(int startIndex)
    {
        StopTimers();
        CalculateShares();
        if (scrollElements.Sum(element => element.Height) <= ViewportHeight)
        {
            indexCurrentLevel = 0;
            scrollElements.ForEach(Show);
            return;
        }

        indexCurrentLevel = ClampToCentrable(startIndex);
        ScrollRect.NormalizedPosition = scrollElements[indexCurrentLevel].GeneralAlpha;
        CorrectVisibleZone();
        visibleZoneTimer = Observable.Interval(TimeSpan.FromSeconds(1 / ticksPerSecondUpdateDisplayVisibleZone)).Subscribe(_ =>
        {
            if (changeVisibleZone)
            {
                CorrectVisibleZone();
                changeVisibleZone = false;
            }
        });
        tickTimer = Observable.Interval(TimeSpan.FromSeconds(1 / ticksPerSecondUpdateTick)).Subscribe(_ => Tick());
    }

    protected override void OnDestroy() => StopTimers();

    /// <summary>
    /// Gives each entry its share of the scroll range and the scroll value that centres it. Entries at either end that the
    /// middle of the view cannot reach form the indents, and are never current.
    /// </summary>
    private void CalculateShares()
    {
        (quantityElementIndentTop, quantityElementIndentBottom) = (0, 0);
        var (content, viewport) = (ScrollRect.Content.Height, ViewportHeight);
        var half = viewport / 2;
        var rest = half - indentFromAbove;
        for (var i = 0; i < scrollElements.Count && rest >= scrollElements[i].Height; i++)
        {
            scrollElements[i].SetAlpha(1, 1);
            quantityElementIndentTop++;
            rest -= scrollElements[i].Height;
        }

        if (scrollElements.Sum(element => element.Height) <= viewport)
            return;

        for (var i = scrollElements.Count - 1; i > 0 && half >= scrollElements[i].Height; i--)
        {
            scrollElements[i].SetAlpha(0, 0);
            quantityElementIndentBottom++;
            half -= scrollElements[i].Height;
        }

        var passed = 0f;
        for (var i = quantityElementIndentTop; i < scrollElements.Count - quantityElementIndentBottom - 1; i++)
        {
            var alpha = (scrollElements[i].Height - rest + spacing) / (content - viewport);
            scrollElements[i].SetAlpha(alpha, 1 - (alpha / 2 + passed));
            passed += alpha;
            if (rest > 0)
                rest = 0;
        }
    }

    private void Tick()
    {
        var current = scrollElements[indexCurrentLevel];
        var value = ScrollRect.NormalizedPosition;
        if (Math.Abs(value - current.GeneralAlpha) < current.Alpha)
            return;

        var candidate = ClampToCentrable(value > current.GeneralAlpha ? indexCurrentLevel - 1 : indexCurrentLevel + 1);
        var centre = scrollElements[candidate].GeneralAlpha;
        if (centre > 1 || IsAbout(centre, 1) || centre < 0 || IsAbout(centre, 0))
            return;

        (indexCurrentLevel, changeVisibleZone) = (candidate, true);

        static bool IsAbout(float value, float other) => Math.Abs(value - other) < 1e-5f;
    }

    private void CorrectVisibleZone()
    {
        var half = ViewportHeight / 2;
        var (end, forwardLeft) = WalkForward(half, allowance: 0);
        var (start, backwardLeft) = WalkBackward(half, allowance: 0);
        var isForwardRedone = backwardLeft > 0;
        if (isForwardRedone)
            (end, forwardLeft) = WalkForward(half, allowance: half);
        if (forwardLeft > 0)
            (start, _) = WalkBackward(half, allowance: isForwardRedone ? forwardLeft : half);

        foreach (var (element, index) in scrollElements.Select((element, index) => (element, index)))
        {
            var isInside = index >= start && index < end;
            if (!isInside && !element.ElementInPool)
            {
                element.ReturnInPool();
                DisableScrollElement?.Invoke(element.ID);
            }
            else if (isInside && element.ElementInPool)
            {
                Show(element);
            }
        }
    }

    /// <returns>The window's exclusive end, and the budget left where the entries ran out first.</returns>
    private (int End, float Left) WalkForward(float budget, float allowance)
    {
        for (var i = indexCurrentLevel; i < scrollElements.Count; i++)
        {
            if (Spend(ref budget, ref allowance, scrollElements[i].Height))
                return (i + 1, 0);
        }

        return (scrollElements.Count, budget);
    }

    /// <returns>The window's first entry, and the budget left where the entries ran out first.</returns>
    private (int Start, float Left) WalkBackward(float budget, float allowance)
    {
        for (var i = indexCurrentLevel; i >= 0; i--)
        {
            if (Spend(ref budget, ref allowance, scrollElements[i].Height))
                return (Math.Max(i - 1, 0), 0);
        }

        return (0, budget);
    }

    /// <summary>Takes the height from the allowance first and then from the budget; true when the budget is overdrawn.</summary>
    private static bool Spend(ref float budget, ref float allowance, float height)
    {
        var fromAllowance = Math.Min(allowance, height);
        allowance -= fromAllowance;
        budget -= height - fromAllowance;
        return budget < 0;
    }

    private int ClampToCentrable(int index) =>
        Math.Clamp(index, quantityElementIndentTop, Math.Max(quantityElementIndentTop, scrollElements.Count - 1 - quantityElementIndentBottom));

    private void Show(ScrollElement element)
    {
        element.Using();
        EnableScrollElement?.Invoke(element.ID, element.Position);
    }

    private void StopTimers()
    {
        visibleZoneTimer?.Dispose();
        tickTimer?.Dispose();
        (visibleZoneTimer, tickTimer) = (null, null);
    }
}
