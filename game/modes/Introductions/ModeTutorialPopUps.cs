namespace Velquor.Game.Modes;

/// <summary>Explains a mode's budget, the first time that a level is played in it.</summary>
public abstract class ModeTutorialPopUp<TEvent>(LevelMessenger level, IHapticProvider haptics) : LevelPopUp(level)
    where TEvent : ILevelEvent
{
    public override void InitStatePart() => Part.On<TEvent>(ShowPopup);

    protected override void OnOpening() => haptics.Play(HapticType.Success, false);

    protected Node Explain(string keys, string picture, Color accent) => Kit.Popup($"{keys}.Title",
        Kit.Emblem(picture, accent),
        Kit.Note($"{keys}.Text"),
        Kit.PrimaryButton("Button.GotIt").Does(HidePopup));
}

/// <summary>Introduces the mistakes mode.</summary>
public sealed class MistakesModeTutorialPopUp(LevelMessenger level, IHapticProvider haptics)
    : ModeTutorialPopUp<MistakesModeTutorialPopupEvent>(level, haptics)
{
    protected override Node Build() => Explain("ModeTutorial.Mistakes", "items/mistake", Theme.Hard);
}

/// <summary>Introduces the moves mode.</summary>
public sealed class MovesModeTutorialPopUp(LevelMessenger level, IHapticProvider haptics)
    : ModeTutorialPopUp<MovesModeTutorialPopupEvent>(level, haptics)
{
    protected override Node Build() => Explain("ModeTutorial.Moves", "items/moves", Theme.Daily);

    /// <summary>The name that this popup's callers know its hiding by.</summary>
    public void HidPopup() => HidePopup();
}
