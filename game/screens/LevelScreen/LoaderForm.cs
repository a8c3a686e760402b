namespace Velquor.Game.Screens;

/// <summary>A spinner that turns for as long as it is shown.</summary>
public sealed class LoaderForm : View
{
    protected override Node Build() => Kit.Spinner();
}
