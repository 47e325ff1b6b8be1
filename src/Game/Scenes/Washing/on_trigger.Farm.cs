/*
 * Turns a contact into one step of farm work, chosen by the name of the object that carries the
 * script and by the name or tag of what it meets. OnContact hands over to UseFarmTool whatever its
 * brush cases don't take, and OnContactEnd ends the effects that last only as long as a touch.
 * Cutting runs as a routine, and unlocks the bag for dragging once the scissors are done. Corn is
 * only counted here: OnFrame watches State.corn_count and brings in the way on.
 */
namespace BeanToBite.Game;

// The farm tools: a rake, scissors, a seed packet, a truck and a basket. No scene of the game has them yet.
public sealed partial class on_trigger
{
    /// <summary>
    /// OnFrame tests for exactly this count, then sets it back to 0 so that the button slides in
    /// once.
    /// </summary>
    const int CornsInAFullBasket = 6;
    const string SowingSound = "click_3 (1)", CuttingSound = "Scissors (1)";

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "fertilizer")
            StopEmitting("Steam");
        if (Owner.Name == "seed_packet" && other.Tag == "seed_collider")
            StopSowing(other);
    }

    void UseFarmTool(SceneObject other)
    {
        // A brush whose State flag is off also lands here, and falls through without effect.
        switch (Owner.Name)
        {
            case "tool_1" when other.Tag == "fertilizer":
                RakeIn(other);
                break;
            case "scissor" when other.Name == "fertilizerpiece":
                Start(OpenFertilizer(other));
                break;
            case "scissor" when other.Name == "seed_packet_1":
                Start(OpenSeeds(other));
                break;
            case "seed_packet" when other.Tag == "seed_collider":
                Sow();
                break;
            // The last character gives the number: for "crade_2", '2' - '0' is 2, and LoadCrate
            // then shows "crade_22".
            case "truck" when other.Name is "crade_1" or "crade_2" or "crade_3":
                LoadCrate(other, number: other.Name[^1] - '0');
                break;
            case "basket1" when other.Tag == "corns":
                Collect(other);
                break;
        }
    }

    static void TakeOutOfPlay(SceneObject item)
    {
        item.RemoveDrag();
        item.Collider.Destroy();
    }

    void RakeIn(SceneObject fertilizer)
    {
        Emit("Steam");
        fertilizer.FadeBy(-0.1f);
        // At this rate a fill of 1 lasts about 2,857 calls.
        Find("Image_1").Get<ScreenImage>().Fill -= 0.00035f;
    }

    Routine OpenFertilizer(SceneObject corner)
    {
        yield return Do(CutOff(corner, Sound(CuttingSound)));
        Find("fertilizerbag1").GiveDrag();
    }

    Routine OpenSeeds(SceneObject corner)
    {
        yield return Do(CutOff(corner, sound: null));
        Find("seed_packet").GiveDrag();
        Find("seed_packet").Collider.Trigger = true;
    }

    /// <summary>The scissors snip along a bag's corner by themselves, and leave.</summary>
    Routine CutOff(SceneObject corner, SoundSource? sound)
    {
        TakeOutOfPlay(Owner);
        Owner.StartAnimation();
        sound?.Play();
        Owner.MoveLocal(-0.134f, 1.018f, seconds: 1, delay: 0.5f, z: 0);
        Owner.MoveLocal(0.28f, 1.63f, seconds: 3, delay: 1, z: 0);
        // Counted from the start, the second move begins at 1 s, the corner vanishes at 2.5 s, and
        // the scissors leave at 3.5 s.
        yield return Wait(2.5f);
        corner.Active = false;
        Owner.StopAnimation();
        sound?.Stop();
        yield return Wait(1);
        // Not waited for, so the bag can be dragged while the scissors are still leaving.
        Owner.Move(-8.429f, 0.76f, seconds: 1, z: 0);
    }

    void Sow()
    {
        Play(SowingSound);
        Emit("seed_particle");
        Owner.Rotate(45, seconds: 1);
    }

    /// <summary>Each bed is sown once.</summary>
    void StopSowing(SceneObject bed)
    {
        StopEmitting("seed_particle");
        // Without its tag the bed no longer matches the sowing case.
        bed.Tag = "Untagged";
        Owner.Rotate(0, speed: 1000);
        Silence(SowingSound);
    }

    /// <summary>The truck shows its own copy of the crate and asks for the next; after the third it is shut.</summary>
    void LoadCrate(SceneObject crate, int number)
    {
        Emit("Hit_03");
        crate.Active = false;
        Find($"crade_{number}{number}").Show();
        if (number < 3)
        {
            var following = Find($"crade_{number + 1}");
            following.EnableCollider();
            following.StartAnimation();
            return;
        }

        Find("truck_front").MoveLocal(y: 0.5f, seconds: 2);
        SlideIn("Button");
    }

    void Collect(SceneObject corn)
    {
        // Comes before the count, so that a corn can't be met and counted again.
        TakeOutOfPlay(corn);
        corn.StopAnimation();
        State.corn_count++;
        corn.Position = Owner.Position;
    }
}
