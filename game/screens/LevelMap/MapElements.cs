namespace Velquor.Game.Screens;

/// <summary>Where a level of the map stands for the player; <see cref="Common"/> is the current one.</summary>
public enum TypeLevel
{
    Locked = 0,
    Complete = 1,
    Common = 2,
}

/// <summary>One level on the level map.</summary>
public sealed class MapLevelElement : Overlay
{
    private const float PulseScale = 1.25f;
    private const double PulseTime = 0.18;

    private readonly Image sign;

    public MapLevelElement(bool isHard)
    {
        IsHard = isHard;
        sign = this.Square(72).Add(Kit.Icon(Icon.Lock, 40));
    }

    public bool IsHard { get; }

    public TypeLevel TypeLevel { get; private set; }

    public void SetLevel(TypeLevel typeLevel)
    {
        var accent = IsHard ? Theme.Hard : Theme.Action;
        var (icon, ground, ink) = (TypeLevel = typeLevel) switch
        {
            TypeLevel.Complete => (Icon.Check, accent, Theme.Card),
            TypeLevel.Common => (Icon.Play, Theme.Wash(accent), accent),
            _ => (Icon.Lock, Theme.Line, IsHard ? Theme.Hard : Theme.Muted),
        };
        this.Filled(ground, Round);
        (sign.Picture, sign.Color) = (icon.ToPicture(), ink);
    }

    /// <summary>The current level becomes a completed one.</summary>
    public async Task PlayAnimationNextLevel(CancellationToken cancellation)
    {
        SetLevel(TypeLevel.Complete);
        var scale = Scale;
        await this.AnimateAnew().ScaleTo(scale * PulseScale, PulseTime).WaitAsync(cancellation);
        await this.AnimateAnew().ScaleTo(scale, PulseTime).WaitAsync(cancellation);
    }
}

/// <summary>A category at an end of the level map, grey until it is opened.</summary>
public sealed class CategoriesMapElement : Overlay
{
    private readonly Image picture;

    public CategoriesMapElement() => picture = this.Square(104).Filled(Theme.Card, Round).Add(Kit.Picture(null, 76));

    public void SetSprite(Picture sprite) => (picture.Picture, picture.IsGrey) = (sprite, true);

    public void OpenCategoriesIcon() => picture.IsGrey = false;
}
