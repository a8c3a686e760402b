using Velquor.Assets;

if (args is not ["build", var sources, var output])
{
    Console.Error.WriteLine("usage: build SOURCES OUTPUT");
    return 2;
}

var build = new AssetBuild(sources, output);
build.Run(ConfigStep.Run, FontStep.Run, PictureStep.Run, SoundStep.Run, TextStep.Run);
foreach (var problem in build.Problems)
    Console.Error.WriteLine(problem);
return build.Problems.Count == 0 ? 0 : 1;
