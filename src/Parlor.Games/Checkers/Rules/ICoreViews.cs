namespace Parlor.Games.Checkers.Rules;

/// <summary>What the rules ask of the board view; the rules draw nothing themselves.</summary>
public interface IBoardView
{
    void OnBoardPrepared(IReadOnlyList<Square> squares, IReadOnlyList<Checker> checkers);
    void MarkSquares(IReadOnlyList<Square> squares);
    void UnmarkSquares(IReadOnlyList<Square> squares);
    void ShakeChecker(Checker checker);
    void OnMoveChecker(Checker checker);
    void OnRemoveChecker(Checker checker);
    void SetSuperChecker(Checker checker);
    void ChangeCurrentTurnImage();
}

/// <summary>What the rules ask of the panels: the score and the end messages.</summary>
public interface IUiView
{
    void UpdateGameScore(int playerCount, int enemyCount);
    void ShowUserWinMessage();
    void ShowAIWinMessage();
    void ShowPlayerNoMovesMessage();
    void ShowAINoMovesMessage();
}

/// <summary>Plays the scene's effects.</summary>
public interface IAudioPlayer
{
    void PlayOneShotAudio(AudioType type);
}
