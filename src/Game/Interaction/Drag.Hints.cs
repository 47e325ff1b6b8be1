namespace BeanToBite.Game;

// What picking an item up sets off: the hand shows where it goes, and in two scenes that slot opens.
public sealed partial class Drag
{
    /// <summary>For each of the four boxes, the hand's place and the number of its first slot.</summary>
    static readonly (float X, float Y, int FirstSlot)[] Boxes = [(3.92f, -1, 7), (0.57f, -0.93f, 4), (-2.06f, -0.93f, 1), (0.57f, -0.93f, 10)];

    bool IsPeeler => Owner.Name == "peeler";

    HintHand RoastingHand => new(Find("Roast").Get<Roasted>().hand);

    void ShowWhereItGoes()
    {
        if (IsPeeler)
            Find("hand2").Show();
        if (Owner.Tag == "seed1")
            PointAtTheBin();
        // Beans are tagged so only in the roasting room, whose roaster Needs asks of them.
        if (Owner.Tag == "seed3")
            PointAtTheRoaster();
        if (Owner.Tag == "seed4")
            PointBackAtTheBelt();
        if (Owner.Name is "p4" or "p5" or "p6")
            PointAtTheMilkMachine();
        if (Owner.Tag == "pack1")
            OpenTheNextSlotInTheBox();
        if (Owner.Tag == "pista")
            OfferToTheNextChild();
        if (Owner.Name is "choc1" or "choc2")
            PointAtTheMouth();
    }

    void StopPulsing() => Owner.Scale(1, 1, seconds: 0.1f);

    void PointAtTheBin() => Hand.Turn(0).Still(0.45f, -1.85f);

    void PointAtTheRoaster()
    {
        StopPulsing();
        RoastingHand.Turn(0).Still(-0.33f, -1.02f);
    }

    /// <summary>From the top of the bean that was picked up, wherever it lay in the roaster, to the belt.</summary>
    void PointBackAtTheBelt()
    {
        StopPulsing();
        var hand = Find("Roast").Get<Roasted>().hand;
        var start = Owner.Position.AsVector2() + new Vector2(0.2f, 0.2f) - hand.Children.First(child => child.Name == Fingertip).LocalPosition.AsVector2();
        // The glide of the bean before would carry on from that bean's place.
        RoastingHand.PutAway();
        RoastingHand.Turn(0).Still(start.X, start.Y).GlideLocal(1.34f, 0.9f);
    }

    void PointAtTheMilkMachine()
    {
        StopPulsing();
        var (x, y) = Owner.Name switch { "p4" => (3.09f, -1.02f), "p5" => (2.26f, -0.84f), _ => (2.73f, -1.02f) };
        Hand.Still(x, y);
    }

    /// <summary>The box being filled is number <c>count</c>, and <c>ctr</c> packets are in it.</summary>
    void OpenTheNextSlotInTheBox()
    {
        StopPulsing();
        // Carried nearer than it hung, so that it passes in front of its neighbours.
        offset.Z--;
        if (State.count < 1 || State.count > Boxes.Length)
            return;
        var box = Boxes[State.count - 1];
        Hand.Still(box.X, box.Y);
        Log($"ctr={State.ctr}");
        if (State.ctr is >= 0 and <= 2)
            Find($"p{box.FirstSlot + State.ctr}").EnableCollider();
    }

    void OfferToTheNextChild()
    {
        StopPulsing();
        Hand.Show();
        if (State.count is not (1 or 2))
            return;
        Find($"pk{State.count}").EnableCollider();
        var (x, y) = State.count == 1 ? (0.53f, -0.57f) : (3.25f, -0.72f);
        Hand.Place(x, y, eat.BeforeTheChildren);
    }

    void PointAtTheMouth()
    {
        Owner.Scale(0.4f, -0.4f, seconds: 0.1f);
        var (x, y) = Owner.Name == "choc1" ? (0.25f, 0.67f) : (3.2f, 0.71f);
        Hand.Still(x, y, eat.BeforeTheChildren);
    }
}
