namespace Velquor.Engine;

/// <summary>A file that the game ships, and cannot do without, is missing or damaged: only installing it again mends that.</summary>
public sealed class InstallationDamagedException(string message) : Exception(message);
