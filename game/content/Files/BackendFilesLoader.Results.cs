namespace Velquor.Game.Content;

partial class BackendFilesLoader
{
    /// <summary>Which copy of a file a load returned.</summary>
    public enum ReturnedFileSource
    {
        None = 0,
        Cached = 1,
        Included = 2,
        DownloadedPreviously = 3,
        DownloadedNow = 4,
    }

    /// <summary>How the contact with the content server went; <see cref="None"/> when none was tried.</summary>
    public enum RequestResultType
    {
        None = 0,
        NoInternet = 1,
        Fail = 2,
        Success = 3,
    }

    /// <summary>Where a file came from, and what the server had to do with it.</summary>
    public readonly record struct FileLoadingResult(ReturnedFileSource ReturnedFileSource, RequestResultType RequestResultType);

    /// <summary>What a load found, if anything, and how.</summary>
    public readonly record struct LoadDataResult<T>(T? Data, FileLoadingResult FileLoadingResult) where T : class;
}
