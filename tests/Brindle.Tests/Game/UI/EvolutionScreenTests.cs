/*
 * Shows the evolution popup over a settled match and checks that it ends with the match running
 * again, whether it is skipped, fails to load a model or is covered by a prompt. Evolve opens it
 * the way the tests need, and AssertBackInTheMatch is the common ending.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.UI;

public sealed class EvolutionScreenTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(GameScenes.All);
    private readonly MatchDriver m_Match;

    public EvolutionScreenTests() => m_Match = MatchDriver.Open(m_Host).Settle();

    private static SpeciesEvoData Species => UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void OneClickSkipsToTheNewSpeciesAndTheNextResumesTheMatch()
    {
        int[] path = [3, 1, 0, 0];
        UIEvolution view = Evolve(path);
        m_Host.RunUntil(() => view.animationState == UIEvolution.AnimationState.Part1);
        // Collected while the popup still holds them, since they leave its hierarchy when it
        // closes. Inactive ones are included because the new species may not be shown yet.
        List<ReusableCharacter> models = view.Object.FindAllInChildren<ReusableCharacter>(includeInactive: true);
        // The first part names the species evolved from, whose path is the same with the last step
        // taken back to -1.
        Assert.Equal(Species.GetSpecieName([3, 1, 0, -1]), view.specieTitle.Text);

        // Escape must do nothing here: the click after it still finds the button and only skips
        // ahead, with the simulation paused.
        m_Host.PressEscape();
        m_Host.Click("Continue");
        Assert.Equal(Species.GetSpecieName(path), view.specieTitle.Text);
        Assert.True(m_Match.Simulation.GetSimulationPauseState());

        // The second click of the pair must not reach the match beneath or disturb its return.
        m_Host.DoubleClick(CanvasProbe.ButtonSaying("Continue"));
        AssertBackInTheMatch();

        // The pool hands these to the map next, where none may glow.
        var block = new PropertyBlock();
        Assert.Equal(2, models.Count);
        Assert.All(models, model =>
        {
            model.GetPropertyBlock(block);
            Assert.True(block.IsEmpty && !model.Object.ActiveSelf);
        });
    }

    [Fact]
    public void AModelThatFailsToLoadIsLoggedAndTheMatchGoesOn()
    {
        // Has to be in place before Evolve, which starts the load that is meant to throw.
        AssetLoader.Substitute(Species.species.children[4].content!.Key, () => throw new IOException("Unreadable."));
        Evolve([4, -1, -1, -1]);
        m_Host.RunUntil(() => !m_Match.Navigation.HasPopup);
        Assert.NotEmpty(m_Host.TakeErrors());
        AssertBackInTheMatch();
    }

    [Fact]
    public void AnEvolutionThatAPromptCoveredPlaysAgainAndCanBeClosed()
    {
        UIEvolution view = Evolve([0, -1, -1, -1]);
        m_Host.RunUntil(() => view.animationState == UIEvolution.AnimationState.Part1);
        UIPopupPrompt prompt = m_Match.Navigation.ShowPopup<UIPopupPrompt>();
        m_Host.RunSeconds(1f);
        prompt.Dismiss();

        // Reaching the second part after the prompt is gone shows that the animation did not stay
        // stuck where it was covered.
        m_Host.RunUntil(() => view.animationState == UIEvolution.AnimationState.Part2);
        Assert.Equal(1f, view.CanvasGroupComponent.Alpha);
        m_Host.Click("Continue");
        AssertBackInTheMatch();
    }

    /// <summary>
    /// Pauses before showing the popup, so that the closing popup has a pause to lift, and calls
    /// Init last because it works on the shown view.
    /// </summary>
    private UIEvolution Evolve(int[] path)
    {
        m_Host.RunSeconds(1f);
        m_Match.Navigation.PauseForPopup();
        UIEvolution view = m_Match.Navigation.ShowPopup<UIEvolution>();
        view.Init(path);
        return view;
    }

    private void AssertBackInTheMatch()
    {
        m_Host.RunSeconds(0.5f);
        Assert.IsType<UIGameplay>(m_Match.Navigation.GetTopView());
        Assert.False(m_Match.Simulation.GetSimulationPauseState());
    }
}
