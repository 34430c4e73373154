namespace Tavrel.Sdks.Social;

public interface ISocialConsentPresenter
{
    /// <summary>Asks whether the game may have these permissions, and answers once, even if the sheet is taken away.</summary>
    void Ask(string userName, IReadOnlyList<string> permissions, Action<bool> answer);
}
