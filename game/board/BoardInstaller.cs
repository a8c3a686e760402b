namespace Velquor.Game.Board;

/// <summary>What the board's state parts need besides each other, for the context of a level or of the tutorial.</summary>
public sealed class BoardInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<BoardPalette>();
        builder.Bind<CellServices>();
        builder.Bind<WordServices>();
        builder.Bind<UIKey.Factory>();
        builder.Bind<UIEncryptedWord.Factory>();
        builder.Bind<TutorialMarker>();
        builder.Bind<CellMaker>();
        builder.Bind<QuoteBuilder>();
        builder.Bind<ClueListBuilder>();
        builder.RegisterModule<KeyboardSources>();
        builder.RegisterInstance(new LevelLayoutSettings(AdditionalSpaceForContent: 0));
        builder.Bind<KeyboardModel>();
        builder.Bind<LevelBoard>();
    }
}
