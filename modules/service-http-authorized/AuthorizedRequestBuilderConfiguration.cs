namespace Velquor.Modules.Http;

/// <summary>The kinds of backend that settings may list.</summary>
public enum ServerEnvironment
{
    Development,
    Production,
}

/// <summary>One backend: its address without a trailing slash, and its signing key.</summary>
public sealed record EnvironmentConfiguration(ServerEnvironment Environment, string ServerUrl, string Secret)
{
    public override string ToString() => $"{Environment} {ServerUrl}";
}

/// <summary>Where backend requests go. Only the first production environment is ever used.</summary>
public sealed class AuthorizedRequestBuilderConfiguration
{
    public IReadOnlyList<EnvironmentConfiguration> Environments { get; init; } = [];

    /// <summary>The game's path segment, between the server's address and a route.</summary>
    public string GameEndPoint { get; init; } = "";

    public string DefaultDigestKey { get; init; } = "";
}
