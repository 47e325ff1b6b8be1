namespace BeanToBite.Game;

/// <summary>On the title, the Back key asks whether to leave the game.</summary>
[Handles("NoButton", "YesButton", "moreFunButton", "rateButton")]
public sealed class ExitPopUp : Script
{
    /// <summary>The dialog takes one of these at random each time it opens.</summary>
    public Colour[] arrayOfColors = new Colour[7];

    /// <summary>The dialog.</summary>
    [Finds<SpriteRenderer>(Switched = true)]
    public required SceneObject ExitPopBg;

    /// <summary>The title's buttons, which make way for the dialog.</summary>
    [Finds]
    public SceneObject? playOfMainPage, rateOfMainPage, moreFunOfMainPage;

    public required SoundSource buttonAudioSource;
    public required Clip buttonClickSound;
    [Link]
    public string RateUs_Android = "", MoreFun_Android = "", RateUs_iOS = "", MoreFun_iOS = "";

    public void YesButton()
    {
        Click();
        World.Quit();
    }

    public void NoButton()
    {
        Click();
        ExitPopBg.Renderer.Colour = Colour.White;
        SetOpen(false);
    }

    public void rateButton()
    {
        Click();
        World.OpenLink(RateUs_Android);
    }

    public void moreFunButton()
    {
        Click();
        World.OpenLink(MoreFun_Android);
    }

    protected override void OnStart() => ExitPopBg.Active = false;

    protected override void OnFrame()
    {
        if (!World.Input.BackHeld || ExitPopBg.Active || arrayOfColors.Length == 0)
            return;
        ExitPopBg.Renderer.Colour = arrayOfColors[World.Random.Next(arrayOfColors.Length)];
        Log("Exit Button Pressed");
        SetOpen(true);
    }

    void Click() => buttonAudioSource.PlayOnce(buttonClickSound);

    void SetOpen(bool open)
    {
        ExitPopBg.Active = open;
        foreach (var button in (SceneObject?[])[playOfMainPage, rateOfMainPage, moreFunOfMainPage])
            button?.Active = !open;
    }
}
