/// <summary>What the race controller shows through the arcade's panels (the HUD, the end-of-race widget, results).</summary>
public interface IRaceHud
{
    /// <summary>The intro panel while the race intro runs.</summary>
    void ShowIntro();

    /// <summary>Intro panel off; the in-race HUD and the pause button on, with their entrance animations.</summary>
    void ShowIngame();

    /// <summary>The HUD leaves at game over.</summary>
    void HideIngame();

    /// <summary>The milestone popup with the number of milestones passed.</summary>
    void ShowMileStone(int lap);

    void ShowNearmiss();

    /// <summary>The end-of-race widget with its reason (0 fuel, 1 crash, 2 disqualified, 3 finished; −1 none) and hint, fading in.</summary>
    void ShowEndReason(int reason, string hint);

    /// <summary>The end-of-race widget fades out; the results screen comes in.</summary>
    void ShowResults(bool missionDone);

    /// <summary>The flying icons' panel goes at game over.</summary>
    void HideMovingElements();
}
