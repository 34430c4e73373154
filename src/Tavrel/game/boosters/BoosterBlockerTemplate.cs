/*
 * Builds the node tree that dims the playing field while a booster waits to be used, with a prompt
 * for each booster and a cancel button, and hands its parts to a UIActivatedBoosterBlocker.
 */
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

public static class BoosterBlockerTemplate
{
    /// <summary>Takes <paramref name="field"/> in, to move it above the dimming and back.</summary>
    public static UIActivatedBoosterBlocker Build(Node field)
    {
        // The same nodes go into the Prompts group and to the blocker, which gets them by item, so
        // a further booster needs its entry here.
        Dictionary<EInventoryItem, Node> prompts = new()
        {
            [EInventoryItem.BOOSTER_HAMMER] = Prompt(ItemIcons.Hammer, "BOOSTER_pick_hammer"),
            [EInventoryItem.BOOSTER_SWAP] = Prompt(ItemIcons.Swap, "BOOSTER_pick_swap"),
            [EInventoryItem.BOOSTER_X2] = Prompt(ItemIcons.X2, "BOOSTER_pick_x2"),
        };
        // The order of the layers matters: the field starts in Below, under the overlay, and Above
        // follows the overlay so that a field moved there lies over the dimming. The Bind and
        // Having calls fill their variables before Add reads them.
        return Ui.Layer("BoosterBlocker",
                Ui.Layer("Below", field).Bind(out var below),
                Ui.Layer("Overlay",
                        Ui.Fill(Theme.Night.WithAlpha(0.8f)).CoverWindow().Catching(),
                        Ui.Group("Prompts", [.. prompts.Values]).At(0, -380),
                        Kit.Button("BUTTON_Cancel", Theme.Indigo).At(0, -660).Bind(out var back))
                    .Having(new CanvasGroup(), out var overlay)
                    .Inactive(),
                Ui.Layer("Above").Bind(out var above))
            .Add(new UIActivatedBoosterBlocker(overlay, back, prompts, field, below, above));
    }

    private static Node Prompt(Icon icon, string term) =>
        Ui.Column(gap: 28,
            Ui.Image(Art.Token(Theme.Violet), 170, 170).With(Kit.Icon(icon, 100)),
            Ui.Text(term, Theme.Heading, 940, 80)).Node;
}
