namespace Brindle.Tutorial;

/// <summary>Lets a template of the win screen be the tutorial's own.</summary>
public sealed class UIWinTutorial : UIWin;

/// <summary>Lets a template of the evolution screen be the tutorial's own.</summary>
public sealed class UIEvolutionTutorial : UIEvolution;
