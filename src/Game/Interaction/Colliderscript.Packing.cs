namespace BeanToBite.Game;

// Filling boxes, and eating.
public sealed partial class Colliderscript
{
    void PacketBoxed(SceneObject slot)
    {
        Log(ContactLogLine);
        Emit(slot.Tag switch { "peanut" => "Hit3", "almond" => "Hit2", _ => "Hit1" });
        Play("click");
        DropIn(slot);
        if (++State.ctr == 3)
            StartOn<FillBox>("Fill", nameof(FillBox.MoveNext));
    }

    void PackHandedOver(SceneObject hands)
    {
        var (sparkle, leftArm, rightArm) = hands.Name == "pk1" ? ("Hit1", "arm1", "arm2") : ("Hit2", "arm1_2", "arm2_2");
        Log(ContactLogLine);
        Emit(sparkle);
        Play("click");
        DropIn(hands);
        Find(leftArm).Rotate(-70, seconds: 1, delay: 0.2f);
        Find(rightArm).Rotate(70, seconds: 1, delay: 0.2f);
        State.count++;
    }

    void TreatEaten(SceneObject mouthBox)
    {
        var forTheBoy = Owner.Name == "choc2";
        Each([Owner, mouthBox]).DisableCollider();
        Owner.Scale(0.4f, 0, seconds: 1);
        Hand.Hide();
        Find(forTheBoy ? "mouth2" : "mouth").StartAnimation();
        Owner.RemoveDrag();
        // From whichever side it came, it vanishes into the mouth and not into a cheek.
        Owner.Move(mouthBox.Position.X, mouthBox.Position.Y, seconds: 0.15f);
        Play("eatS", forTheBoy ? "ts" : "ds");
        // After the last bite, whichever child took it, so that neither mouth chews on for ever.
        if (++State.ctr == 2)
            StartOn<eat>("eat", nameof(eat.stopAnim));
    }
}
