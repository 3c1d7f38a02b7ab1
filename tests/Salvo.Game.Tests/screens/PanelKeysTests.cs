using Salvo.Game.Screens;
using Salvo.Game.Tests.CrossPromo;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Screens;

public sealed class PanelKeysTests : IDisposable
{
    private static readonly FrameKeys Enter = new(Enter: true, Back: false, Retry: false, Offer: false);
    private static readonly FrameKeys Back = new(Enter: false, Back: true, Retry: false, Offer: false);

    private readonly BareEngine rig = new();

    public void Dispose() => rig.Dispose();

    // A panel answering Esc: the key it answers acts and stops there; any other key passes below it
    // unless the panel holds the keyboard; a hidden panel neither acts nor stops anything.
    [Theory]
    [InlineData(true, false, true, true, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, true, true, false, false)]
    public void A_panel_acts_on_the_keys_it_answers_and_takes_what_it_holds(bool showing, bool holdsKeyboard, bool back, bool acts, bool takes)
    {
        var panel = new GameObject("Panel");
        panel.SetActive(showing);
        int actions = 0;
        var keys = new PanelKeys(() => panel, k => k.Back, holdsKeyboard, () => actions++);

        bool took = keys.TakeKeys(back ? Back : Enter);

        Assert.Equal(acts ? 1 : 0, actions);
        Assert.Equal(takes, took);
    }
}
