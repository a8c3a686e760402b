/*
 * Runs the asset tools from the command line: "build" takes the sources through the steps into the
 * output folder, and "deal" deals clues for each language. Both print their problems to the error
 * stream and exit with 0 for none or 1 for some; other arguments give 2.
 */
using Velquor.Assets;

switch (args)
{
    case ["build", var sources, var output]:
        var build = new AssetBuild(sources, output);
        build.Run(ConfigStep.Run, FontStep.Run, PictureStep.Run, SoundStep.Run, TextStep.Run, LevelStep.Run);
        return Report(build);

    case ["deal", var sources]:
        var authoring = new AssetBuild(sources, outputFolder: "");
        // ToList reads all languages before the first deal starts, so a problem in one language's
        // sources holds back the dealing for the others too.
        Parallel.ForEach(AssetBuild.Languages.Select(language => new Library(authoring, language)).ToList(), library =>
        {
            if (authoring.Problems.Count == 0)
                new ClueDealer(authoring, library).Deal();
        });
        return Report(authoring);

    default:
        Console.Error.WriteLine("usage: build SOURCES OUTPUT | deal SOURCES");
        return 2;
}

static int Report(AssetBuild build)
{
    foreach (var problem in build.Problems)
        Console.Error.WriteLine(problem);
    return build.Problems.Count == 0 ? 0 : 1;
}
