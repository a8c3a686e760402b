namespace Velquor.Game.Ui;

/// <summary>
/// Opens a page in the browser. Where none opens, it says so and gives the page's address on a line of its own, as the mail
/// page does with its address; hidden until then.
/// </summary>
public sealed class LinkAddressNotice(ILinkOpener opener)
{
    private readonly Label address = Kit.Body().Bold();
    private Column? notice;

    public Column Build() => notice = Kit.Column(Kit.Note("Link.NoBrowser"), address).Gap(8).Hidden();

    public void Open(string url)
    {
        var opened = opener.Open(url);
        address.Text = url;
        if (notice is not null)
            notice.Active = !opened;
    }
}
