namespace BeanToBite.Game;

/// <summary>Roasts six beans: the child drags them from the belt into the roaster, watches them darken, and drags them back.</summary>
[Finds("fire", "line", "next", "roast-needle")]
[Finds<SoundSource>("beltS", "click", "fireS")]
[Finds<Particles>("steam")]
// The drag hints start the hand's glide back from its fingertip; the beans are given their Drag only in play.
[Finds<SpriteRenderer>("hand", Child = Drag.Fingertip)]
[Finds<TapButton>("valve")]
[Handles("next")]
[WaitsFor<Collider>("beg{0}", From = 1, To = 6)]
public sealed class Roasted : SweepBeltScene
{
    public const int Beans = 6;

    const float RoastSeconds = 20;

    /// <summary>The six beans on the belt.</summary>
    [Finds<Colliderscript, SpriteRenderer, Collider>]
    [Finds<Drag>(Optional = true)]
    public required SceneObject[] s1;

    /// <summary>Their six places in the roaster, each a hidden bean.</summary>
    [Finds<Collider, Animation, SpriteRenderer>]
    [Finds<Drag>(Optional = true)]
    public required SceneObject[] s2;

    /// <summary>A scene file may name a dark bean here, but it is the tint that darkens them.</summary>
    public Sprite? db;

    /// <summary>The hint hand, which a bean turns and shows when it is picked up, and starts from its fingertip.</summary>
    [Finds<SpriteRenderer>(Child = Drag.Fingertip)]
    public required SceneObject hand;

    protected override int FollowingScene => 7;

    protected override bool EndsWithInterstitial => true;

    protected override Belt Belt { get; } = new(Height: -0.38f, OutX: 9.23f, Batches: 1, ValveHint: new(1.64f, -2.64f), NextY: 1.11f);

    static ref bool FirstStopIsNext => ref State.fg1;

    /// <summary>Tells <see cref="Colliderscript"/> which way the beans are being carried.</summary>
    static ref bool BeansGoIn => ref State.flag2;

    static ref bool StillGreen => ref State.fg3;

    /// <summary>All six are in: the fire burns, and then they can be taken out.</summary>
    public Routine RoastBeg()
    {
        var (places, roasting) = (Each(s1), Each(s2));
        StillGreen = false;
        Emit("steam");
        Play("fireS");
        Find("fire").Scale(y: 1, seconds: 0.5f, ease: Ease.BackOut);
        Find("roast-needle").Rotate(-75, RoastSeconds);
        roasting.StartAnimation();
        yield return Wait(RoastSeconds);

        roasting.StopAnimation();
        places.RemoveDrag();
        OpenColliders(s1, asSlots: true);
        OpenColliders(s2, asSlots: false);
        OfferToDrag(s2);
        BeansGoIn = false;
    }

    /// <summary>All six are back on the belt: back to the valve.</summary>
    public Routine moveHand()
    {
        Log("In Hand");
        StopEmitting("steam");
        Hand.Turn(HintHand.PointsUp);
        hand.MoveLocal(1.64f, -3.98f, seconds: 0.2f);
        yield return Wait(1);
        Hand.Show();
        yield return Wait(0.3f);
        ValveStartsNext = true;
        OfferValve();
    }

    protected override void OnStart()
    {
        Ads.ShowBanner(BrenquilAds.BannerPosition.TopLeft);
        (FirstStopIsNext, BeansGoIn, StillGreen, State.ctr) = (true, true, true, 0);
        Hand.Turn(HintHand.PointsUp);
        base.OnStart();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < Beans && !StillGreen; i++)
        {
            Darken(s2[i].Renderer);
            Darken(s1[i].Renderer);
        }
    }

    protected override string? FindFault() => s1.Length != Beans || s2.Length != Beans ? $"needs {Beans} beans and {Beans} places" : base.FindFault();

    protected override void AfterStop()
    {
        if (FirstPress(ref FirstStopIsNext))
        {
            OfferToDrag(s1);
            return;
        }

        Silence("fireS");
        Find("fire").Scale(y: 0, seconds: 0.5f);
        DropNext(Belt.NextY);
    }

    /// <summary>This belt has no stop at its far end: it runs until the valve is pressed once more.</summary>
    protected override Routine move2()
    {
        BeltBringsInNext = true;
        RunBeltTo(Belt.OutX);
        yield return Wait(TravelSeconds);
        OfferValve();
    }

    static void Darken(SpriteRenderer bean) => bean.Colour = new(0.35f, bean.Colour.G - 0.001f, 0.15f);

    static void OfferToDrag(SceneObject[] beans)
    {
        Each(beans).GiveDrag();
        Each(beans).Pulse();
    }

    static void OpenColliders(SceneObject[] beans, bool asSlots)
    {
        foreach (var bean in beans)
            (bean.Collider.Enabled, bean.Collider.Trigger) = (true, asSlots);
    }
}
