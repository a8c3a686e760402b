namespace Velquor.Game.Screens;

/// <summary>Switches its node off once a closing animation has ended: <c>tween.OnComplete(handler.OnStateExit)</c>.</summary>
public class EndAnimationStateHandler : Component
{
    public virtual void OnStateExit() => Node.Active = false;
}

/// <summary>Puts the font-size selector away once it has faded.</summary>
public sealed class EndHideFontSizePopUpAnimation : EndAnimationStateHandler;

/// <summary>Also has the screen service hide the screen that it is attached to.</summary>
public sealed class EndAnimationUIServiceStateHandler : EndAnimationStateHandler
{
    public override void OnStateExit()
    {
        base.OnStateExit();
        Node.Get<UIScreen>()?.Hide(animate: false);
    }
}

/// <summary>Reports the end of the animation that doubles a category's reward.</summary>
public sealed class EndDoubleRewardAnimation(LevelMessenger level) : Component
{
    public void OnStateExit() => level.RaiseEvent(new EndingDoubleRewardAnimationLevelEvent());
}

/// <summary>The doubled reward has been shown.</summary>
public sealed record EndingDoubleRewardAnimationLevelEvent : ILevelEvent;
