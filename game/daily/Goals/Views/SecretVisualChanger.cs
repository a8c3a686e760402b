namespace Velquor.Game.Daily;

/// <summary>Dresses the parts that it is given in the current season's look, for as long as its node lives.</summary>
public sealed class SecretVisualChanger(IDgSeasonHandler season) : Component
{
    public Label? TitleText { get; init; }

    public IReadOnlyList<Image> Emblems { get; init; } = [];

    public Image? PopupTopImage { get; init; }

    /// <summary>Takes a pale wash of the season's colour.</summary>
    public Graphic? Background { get; init; }

    protected override void Awake() => Own(season.CurrentViewData.WhereNotNull().Subscribe(UpdateVisual));

    private void UpdateVisual(DgViewDataConfig look)
    {
        TitleText?.Localize(look.TitleKey);
        PopupTopImage?.Picture = look.PopupTopSprite;
        Background?.Color = Theme.Wash(look.Accent);
        foreach (var emblem in Emblems)
            emblem.Picture = look.PanelLockSprite;
    }
}
