/*
 * Builds the nodes of the merge, collapse and lightning effects. Each public method makes a layer
 * that carries the controller and is also the root for its items, and hands over a private method
 * as the factory for the controller's pool. Items are built inactive, and their own Show switches
 * them on. The poses are functions of t, which runs from 0 to 1 over a state.
 */
namespace Tavrel.Numbers.Grid;

public static class GridEffectsTemplate
{
    public static UIMergeEffectController Merge(Node virtualScrollPanel)
    {
        var root = Ui.Layer("MergeEffect");
        return root.Add(new UIMergeEffectController(MergeItem, root, virtualScrollPanel));
    }

    public static UICollapseEffectController Collapse(Node finishPoint, params Node[] targetPoints)
    {
        var root = Ui.Layer("CollapseEffect");
        return root.Add(new UICollapseEffectController(CollapseItem, root, finishPoint, targetPoints));
    }

    public static UILightningEffectController Lightning()
    {
        var root = Ui.Layer("LightningEffect");
        return root.Add(new UILightningEffectController(LightningItem, root));
    }

    private static UIMergeEffectItem MergeItem()
    {
        var burst = Ui.Image(Art.Glow, 360, 360).Tinted(Theme.Gold.Top);
        // The glow grows from 0.4 to full size while its alpha rises and falls: at t = 0.5 the
        // scale is 0.7 and the alpha 1, and at both ends the alpha is 0.
        var animator = burst.Node.Add(new Animator(new AnimationState("burst", 0.55f, t =>
        {
            burst.Node.Scale = new Vector2(0.4f + (0.6f * t));
            burst.SetAlpha(float.SinPi(t));
        })));
        // The animator sits on the burst and not on the group, so the item can hold back the glow
        // while the number flies.
        return Ui.Group("Merge", burst, GridTemplate.Number().Bind(out var number)).Inactive().Add(new UIMergeEffectItem(number, animator));
    }

    private static UICollapseEffectItem CollapseItem()
    {
        var spark = Ui.Image(Art.Spark, 140, 140).Tinted(Theme.Gold.Top);
        void Shrink(float t) => spark.Node.Scale = new Vector2(1 - t);
        // The first state has no trigger, and it feeds Shrink with 1 - t, which makes the spark
        // grow from 0 to 1. The lengths of appear and vanish equal AppearTime and VanishTime in
        // UICollapseEffectItem, so change them together.
        var animator = spark.Node.Add(new Animator(
            new AnimationState("appear", 0.25f, t => Shrink(1 - t)),
            new AnimationState("spin", 0.7f, t => spark.Node.Rotation = -360 * t) { Trigger = UICollapseEffectItem.MoveTrigger },
            new AnimationState("vanish", 0.5f, Shrink) { Trigger = UICollapseEffectItem.FactoryTrigger },
            new AnimationState("hide", 0.2f, Shrink) { Trigger = UICollapseEffectItem.HideTrigger }));
        return Ui.Group("Collapse", spark).Inactive().Add(new UICollapseEffectItem(animator));
    }

    private static UILightningEffectItem LightningItem()
    {
        // Shared by the pose and the event, so that the callback runs just as the bolt lands: 0.3
        // of 0.6 seconds is 0.18 seconds.
        const float Hit = 0.3f;
        var flash = Ui.Image(Art.Glow, 420, 420).Tinted(Color.Clear);
        var bolt = Kit.Icon(Icons.LightningBolt, 300, Color.Clear);
        var animator = new Animator(new AnimationState("strike", 0.6f, Pose)
        {
            Events = [(Hit, UILightningEffectItem.InvokeEvent), (1, UILightningEffectItem.FinishEvent)],
        });
        return Ui.Group("Lightning", flash, bolt)
            .Inactive()
            .Having(animator)
            .Having(new AnimatorEventReceiver(), out var receiver)
            .Add(new UILightningEffectItem(animator, receiver));

        void Pose(float t)
        {
            // The fall ends at Hit, where the glow peaks. At t = 0.15 fall and glow are 0.5 and
            // the height is 407.5, as the fall is squared; at t = 0.65 the bolt is down and the
            // glow is back to 0.5.
            var (fall, glow) = (Math.Min(1, t / Hit), Math.Min(t / Hit, (1 - t) / (1 - Hit)));
            bolt.At(0, float.Lerp(500, 130, fall * fall)).Tinted(Theme.Gold.Top.WithAlpha(glow));
            flash.Color = Color.White.WithAlpha(t < Hit ? 0 : glow);
        }
    }
}
