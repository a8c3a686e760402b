namespace Velquor.Engine;

/// <summary>Hands an address to the system's browser or mail program.</summary>
public interface ILinkOpener
{
    /// <summary>Opens an <c>https</c> or <c>mailto</c> address. Anything else is logged and refused.</summary>
    /// <returns>False when the link was refused or no program here opens it.</returns>
    bool Open(string url);
}
