namespace Velquor.Engine;

/// <summary>Something that lets physical keys stand for its buttons by what they do there rather than by a hotkey of their own.</summary>
public interface IAnswersKeys
{
    /// <summary>The node that the key would tap, if any; the tap still happens only where a click would reach it.</summary>
    Node? ButtonFor(KeyStroke key);
}
