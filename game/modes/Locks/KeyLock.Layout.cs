/*
 * Builds the lock's view: the closed and open pictures above a row of three dots. The open picture
 * and the dots start hidden, until SetLockState and SetDot show the ones that are needed.
 */
namespace Velquor.Game.Modes;

partial class KeyLock
{
    private const float PadlockSize = 58;
    private const float DotSize = 15;

    private Image closed = null!;
    private Image open = null!;
    private Box singleDot = null!;
    private Box leftDot = null!;
    private Box rightDot = null!;

    protected override Node Build() => new Column(
        closed = Kit.Picture("items/lock", PadlockSize),
        open = Kit.Picture("items/lock_open", PadlockSize).Hidden(),
        new Row(leftDot = Dot(), singleDot = Dot(), rightDot = Dot()).Gap(8))
        .Gap(6);

    private static Box Dot() => new Box(ModeStyle.LockedDot, Box.Round).Square(DotSize).Hidden();
}
