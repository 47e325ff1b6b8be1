namespace BeanToBite.Game;

// Crushing, roasting and grinding.
public sealed partial class Colliderscript
{
    void SackEntersPipe()
    {
        Log(ContactLogLine);
        Owner.SetParent(Find("pipe"));
        Owner.MoveLocal(0.85f, 1.12f, seconds: 2);
        StartOn<crushing>("crush", nameof(crushing.movebeg));
    }

    void BeanEntersRoaster(SceneObject slot)
    {
        DropIn(slot);
        ShowFaceOn(slot);
        Emit("Gud");
        Play("parS");
        if (++State.ctr == Roasted.Beans)
            StartOn<Roasted>("Roast", nameof(Roasted.RoastBeg));
    }

    /// <summary>Now the roaster's copy is the item, and the bean's old place on the belt is the slot.</summary>
    void BeanLeavesRoaster(SceneObject place)
    {
        FillSlot(place);
        ShowFaceOn(place);
        if (place.Name is ['b', 'e', 'g', >= '1' and <= '6' and var number])
            Emit($"sp{number}");
        Play("parS", "amaz");
        // The hand came up for this bean; the next one picked up brings it back.
        Hand.Hide();
        if (++State.count != Roasted.Beans)
            return;
        StartOn<Roasted>("Roast", nameof(Roasted.moveHand));
    }

    /// <summary>A bean's face is its child, out of reach of the roast's tint, and so has to be swapped along with it.</summary>
    void ShowFaceOn(SceneObject slot)
    {
        Each(Owner.Children).Hide();
        Each(slot.Children).Show();
    }

    /// <summary>The one rolling bean keeps its collider, since it rolls again for the next slot.</summary>
    void BeanRollsIntoTank(SceneObject slot)
    {
        Play("click2");
        slot.DisableCollider();
        ShowInSlot(slot);
        slot.Children[0].Show();
        State.count++;
        StartOn<mixing>("mixing", nameof(mixing.moveS));
    }
}
