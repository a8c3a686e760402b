namespace Velquor.Game.Daily;

/// <summary>A month's postcard, which stays pale and grey until the month is completed.</summary>
internal sealed class MonthPicture : Overlay
{
    // Opacity on a scale of 0 to 255: an open month's grey picture, and a completed month's.
    private const int BleachValue = 160;
    private const int AlphaMaxValue = 255;
    private const float OpenOpacity = (float)BleachValue / AlphaMaxValue;

    private readonly Image grey;
    private readonly Image coloured;

    public MonthPicture() => Add([grey = new Image { Covers = true, IsGrey = true }, coloured = new Image { Covers = true }]);

    /// <summary>From 0 for an open month to 1 for a completed one.</summary>
    public float Colouring
    {
        get => coloured.Alpha;
        set => (coloured.Alpha, grey.Alpha) = (value, value < 1 ? float.Lerp(OpenOpacity, 1, value) : 0);
    }

    public void Show(int month) => grey.Picture = coloured.Picture = Picture.Find($"months/{month:00}") ?? Picture.Named("months/01");
}
