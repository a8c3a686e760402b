namespace Velquor.Game.Board;

/// <summary>Offers the two kinds of key that stand in the rows, each under its id.</summary>
public sealed class KeyboardSources : Module
{
    public const string NormalButton = "normal_button";
    public const string SpecialButton = "special_button";

    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(Template.Of<KeyboardButtonNormalView>()).Keyed<Template>(NormalButton);
        builder.RegisterInstance(Template.Of<KeyboardButtonSpecialView>()).Keyed<Template>(SpecialButton);
    }
}
