namespace BeanToBite.Game;

// Crushing, roasting and grinding.
public sealed partial class Colliderscript
{
    const int BeansToRoast = 6;

    void SackEntersPipe()
    {
        Log(ContactLogLine);
        Owner.SetParent(Find("pipe"));
        Owner.MoveLocal(0.85f, 1.12f, seconds: 2);
        Find("crush").Send("movebeg");
    }

    void BeanEntersRoaster(SceneObject slot)
    {
        DropIn(slot);
        Emit("Gud");
        Play("parS");
        if (++State.ctr == BeansToRoast)
            Find("Roast").Send("RoastBeg");
    }

    /// <summary>Now the roaster's copy is the item, and the bean's old place on the belt is the slot.</summary>
    void BeanLeavesRoaster(SceneObject place)
    {
        FillSlot(place);
        if (place.Name is ['b', 'e', 'g', >= '1' and <= '6' and var number])
            Emit($"sp{number}");
        Play("parS", "amaz");
        if (++State.count != BeansToRoast)
            return;
        Hand.Hide();
        Find("Roast").Send("moveHand");
    }

    /// <summary>The one rolling bean keeps its collider, since it rolls again for the next slot.</summary>
    void BeanRollsIntoTank(SceneObject slot)
    {
        Play("click2");
        slot.DisableCollider();
        ShowInSlot(slot);
        slot.Children[0].Show();
        State.count++;
        Find("mixing").Send("moveS");
    }
}
