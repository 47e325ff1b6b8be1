namespace BeanToBite.Tests;

/// <summary>
/// What a scene needs of objects that its scripts never read, broken as an editor would break it in a shipped file: each
/// is named at start, at its file and line, in our words.
/// </summary>
public sealed class WiringTests
{
    [Theory]
    // A handler that nothing calls: a button deleted, or each copy of a prop calling the first machine's.
    [InlineData("scenes/Title.yaml", "    button: { target: main, click: btnPlayF, size: 2 }\n", "",
        "scenes/Title.yaml:12: nothing in the scene calls btnPlayF of \"main\": no tap or button has it")]
    [InlineData("props/sealing/head.yaml", ", down: StartMac$n } }", " } }", "scenes/Sealing.yaml:10: nothing in the scene calls StartMac3 of \"seal\": no tap or button has it")]
    [InlineData("props/stamping/machine.yaml", ", down: StartMac$n } }", " } }", "scenes/stamp.yaml:12: nothing in the scene calls StartMac2 of \"stamp\": no tap or button has it")]
    [InlineData("scenes/scene_4.yaml", "    tap: { target: scene_4, up: scene_4_next }\n", "", "scenes/scene_4.yaml:13: nothing in the scene calls scene_4_next of \"scene_4\": no tap or button has it")]
    [InlineData("props/levers/next.yaml", "button: { target: main, click: btn12_1F, size: 1.4 }", "button: { target: main, size: 1.4 }",
        "scenes/PulpOpening.yaml:14: nothing in the scene calls btn12_1F of \"main\": no tap or button has it")]
    [InlineData("scenes/Dilivery.yaml", "down: moveCar_down, ", "", "scenes/Dilivery.yaml:9: nothing in the scene calls moveCar_down of \"drive\": no tap or button has it")]
    // A tap that calls a step of the storyboard, which was never meant to be pressed.
    [InlineData("scenes/scene_4.yaml", "up: scene_4_next", "up: on_btn_enabled",
        "scenes/scene_4.yaml:145: \"nxt_btn\" calls on_btn_enabled of \"scene_4\", which is not one of the handlers that its scripts declare")]
    // A tap with a handler and no target, or without the argument that its handler takes.
    [InlineData("props/tree/cherry.yaml", "target: tree, ", "", "scenes/TreeScene.yaml: props/tree/cherry.yaml:7: \"cherry1\" calls CutSeed, but has no target to call it on")]
    [InlineData("props/tree/cherry.yaml", ", itemNumber: $number", "", "scenes/TreeScene.yaml: props/tree/cherry.yaml:7: \"cherry1\" calls CutSeed, which needs a number, and gives none")]
    // A script that must ride an object.
    [InlineData("props/levers/press.yaml", "{ name: btnOn$n, prop: levers/button, scripts: [scene17_button] }", "{ name: btnOn$n, prop: levers/button }",
        "scenes/Scene17_1.yaml: props/levers/press.yaml:21: \"btnOn1\" has no scene17_button, which scene17_1_main of \"main\" needs it to carry")]
    [InlineData("scenes/machinePulpOff.yaml", "        scripts: [pulpByMachineButton]\n", "",
        "scenes/machinePulpOff.yaml:106: \"wall1\" has no pulpByMachineButton, which pulpByMachine_main of \"main\" needs it to carry")]
    [InlineData("scenes/PulpOpening.yaml", "{ name: btnOn1, prop: levers/button, scripts: [pulpOpening_button] }", "{ name: btnOn1, prop: levers/button }",
        "scenes/PulpOpening.yaml:92: \"btnOn1\" has no pulpOpening_button, which pulpOpening_main of \"main\" needs it to carry")]
    [InlineData("scenes/PulpOpening.yaml", "    scripts: [Drag, Colliderscript]\n", "", "scenes/PulpOpening.yaml:117: \"peeler\" has no Drag, which pulpOpening_main of \"main\" needs it to carry")]
    [InlineData("scenes/Load.yaml", "            scripts: [Drag, Colliderscript]\n", "", "scenes/Load.yaml:84: \"bas\" has no Colliderscript, which Load1 of \"load\" needs it to carry")]
    [InlineData("props/levers/lever.yaml", "    scripts: [$script]\n  - name: leverOn", "  - name: leverOn",
        "scenes/machinePulpOff.yaml: props/levers/lever.yaml:6: \"leverOff\" has no pulpByMachineButton, which pulpByMachine_main of \"main\" needs it to carry")]
    [InlineData("scenes/mixingscene.yaml", ", collider: 0.08, scripts: [Colliderscript] }", ", collider: 0.08 }",
        "scenes/mixingscene.yaml:55: \"bean\" has no Colliderscript, which mixing of \"mixing\" needs it to carry")]
    // A tag that a script compares, and a slot that must be a trigger.
    [InlineData("props/delivery/box.yaml", "tag: box\n", "", "scenes/loadingbox-scene.yaml:52: box_collider of \"hold\" looks for the tag box, but nothing in the scene has it")]
    [InlineData("scenes/loadingbox-scene.yaml", "        tag: empty\n", "", "scenes/loadingbox-scene.yaml:51: box_collider of \"hold\" looks for the tag empty, but nothing in the scene has it")]
    [InlineData("props/tree/basket.yaml", ", trigger: true }", " }", "scenes/TreeScene.yaml:33: \"seed2\" must be a trigger (trigger: true) for TreeCut of \"tree\" to hear what is dropped on it")]
    [InlineData("props/washing/brush-arm.yaml", "collider: { size: 0.4, trigger: true }", "collider: { size: 0.4 }",
        "scenes/scene_4.yaml: props/washing/brush-arm.yaml:7: \"brush_1\" must be a trigger (trigger: true) for scene_4 of \"scene_4\" to hear what is dropped on it")]
    // What the scene waits for.
    [InlineData("scenes/PulpOpening.yaml", "                      - { name: pulp3, prop: levers/pulp, sprite: peeling/pulp-bottom-left, at: [-0.45, 0.35] }\n", "",
        "scenes/PulpOpening.yaml:14: pulpOpening_main of \"main\" needs \"pulp3\", but no object is named so")]
    [InlineData("scenes/crushing.yaml", "        collider: { size: [2.4, 1.5], offset: [0, -1.35] }\n", "", "scenes/crushing.yaml:77: \"machine1\" has no Collider, which crushing of \"crush\" waits for")]
    [InlineData("scenes/mixingscene.yaml", ", collider: 0.08, scripts: [Colliderscript] }", ", scripts: [Colliderscript] }",
        "scenes/mixingscene.yaml:55: \"bean\" has no Collider, which mixing of \"mixing\" waits for")]
    [InlineData("scenes/Roasted.yaml", "tag: seed3, at: [0.97, 0.92], collider: 1.1 }", "tag: seed3, at: [0.97, 0.92] }",
        "scenes/Roasted.yaml:46: \"beg4\" has no Collider, which Roasted of \"Roast\" waits for")]
    [InlineData("scenes/loadingbox-scene.yaml", "        collider: [3.6, 2.8]\n", "", "scenes/loadingbox-scene.yaml:46: \"hold\" has no Collider, which loadboxes of \"loadboxes\" waits for")]
    [InlineData("props/picnic/pack.yaml", "collider: [1.1, 1.5]\n", "", "scenes/Eating.yaml:90: \"left-pack\" has no Collider, which eat of \"eat\" waits for")]
    // The way out, which the prop "next" marks.
    [InlineData("scenes/Title.yaml", "    rest: exit\n", "", "scenes/Title.yaml:84: \"play\" leaves the scene, and says so with rest: exit for the checks that play it")]
    [InlineData("props/next.yaml", "rest: exit\n", "", "scenes/TreeScene.yaml: props/next.yaml:2: \"next\" leaves the scene, and says so with rest: exit for the checks that play it")]
    [InlineData("scenes/scene_4.yaml", "    prop: next\n", "", "scenes/scene_4.yaml:142: \"nxt_btn\" leaves the scene, and says so with rest: exit for the checks that play it")]
    // The state that play starts from is the script's, and a file that says otherwise says nothing.
    [InlineData("props/machine-button.yaml", "tap: { target: $target, down: $down }", "tap: { target: $target, down: $down, enabled: false }",
        "scenes/Sealing.yaml: props/machine-button.yaml:8: whether \"onbtn1\" starts on is for its scene's script to say, not the file: leave out enabled")]
    [InlineData("scenes/Load.yaml", "collider: { offset: [-1.13, 0] }", "collider: { offset: [-1.13, 0], enabled: false }",
        "scenes/Load.yaml:49: whether \"bas1\" starts on is for its scene's script to say, not the file: leave out enabled")]
    [InlineData("props/levers/button.yaml", "collider: { size: 1.1 }", "",
        "scenes/Scene17_1.yaml: props/levers/press.yaml:21: \"btnOn1\" has no Collider, which scene17_1_main of \"main\" sets as the scene starts")]
    public void ABrokenWiringIsNamedAtStart(string file, string from, string to, string fault)
    {
        Assert.Contains(fault, ShippedContent.FaultsWith(file, from, to));
    }

    /// <summary>
    /// A control that its scene offers later, pressed as the scene starts: it takes no press, whatever its file says, and the
    /// scene plays on to its end.
    /// </summary>
    [Theory]
    [InlineData("Topping", "onbtn1")]
    [InlineData("Topping", "onbtn3")]
    [InlineData("Scene17_1", "btnOn1")]
    [InlineData("Scene17_1", "leverOn")]
    [InlineData("Eating", "pk1")]
    public void AControlPressedBeforeItsTurnTakesNoPress(string scene, string control)
    {
        var game = Fixture.InScene(scene);
        game.Step();
        game.Tap(control);
        new Player(game).FinishScene();
    }
}
