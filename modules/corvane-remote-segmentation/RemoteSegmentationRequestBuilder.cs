namespace Velquor.Modules.Accounts;

/// <summary>Describes the request for the configuration, with the access token held at that moment.</summary>
public sealed class RemoteSegmentationRequestBuilder(RemoteSegmentationSettings settings, IUserService user)
{
    private static readonly RequestRetryService Retries = new([4000, 4000]);

    public AuthorizedHttpRequestData<TConfigParams> Build<TConfigParams>(
        TConfigParams configParams, RemoteSegmentationConfiguration? configuration)
        where TConfigParams : AuthorizedRequest
    {
        var data = user.Describe(settings.ConfigRoute, configParams).AddRetryService(Retries);
        configuration?.ApplyTo(data);
        return data;
    }
}
