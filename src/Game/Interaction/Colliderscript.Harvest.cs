namespace BeanToBite.Game;

// The tree, the truck and the sorting belt.
public sealed partial class Colliderscript
{
    void CherryLands(SceneObject basket)
    {
        Log(ContactLogLine);
        Emit("Gud");
        Play("parS", "amaz");
        Owner.DisableCollider();
        ShowInSlot(basket);
        Find("tree").Send(nameof(TreeCut.OfferCherries));
    }

    void BasketLoaded(SceneObject slot)
    {
        DropIn(slot);
        Owner.Switch<Trail>(false);
        Emit("spiral1");
        Play("parS", slot.Name switch { "bas1" => "amaS", "bas2" => "awS", "bas3" => "doingama", _ => "mag" });
        State.ctr++;
        StartOn<Load1>("load", nameof(Load1.walkBack));
    }

    /// <summary>Each batch has two bins, and the first cherry of two opens the second.</summary>
    void RawCherryBinned(SceneObject bin)
    {
        DropIn(bin);
        Emit("Gud");
        Play("parS");
        var secondBin = $"raw{2 * State.count + 2}";
        if (State is { ctr1: 2, count: >= 0 and <= 2 } && bin.Name != secondBin)
            Find(secondBin).EnableCollider();
        State.ctr++;
    }
}
