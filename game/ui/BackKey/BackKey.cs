namespace Velquor.Game.Ui;

/// <summary>Lets the back key stand for a close button, whenever a click would reach that button.</summary>
internal static class BackKey
{
    public static void BackPresses(this InputRouter input, Button close) => input.CatchBack(close, () =>
    {
        var isInReach = close.IsInteractableInHierarchy && input.Reach(close.WorldRect.Center)?.IsWithin(close) == true;
        if (isInReach)
        {
            close.Invoke();
        }

        return isInReach;
    });
}
