namespace Velquor.Game.Daily;

/// <summary>Lets the back key stand for a close button.</summary>
internal static class BackKey
{
    public static void BackPresses(this InputRouter input, Button close) => input.CatchBack(close, () =>
    {
        close.Invoke();
        return true;
    });
}
