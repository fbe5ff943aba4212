namespace Kolbi.App;

// Components that only mark a node as showing a balance. Whoever changes a balance redraws its labels.

public sealed class TokenRemainingControll : Component;

public sealed class UpdateCurrencyWhenNeeded : Component
{
    public void StartUpdateCurrencyUI() => Log.Info("StartUpdateCurrencyUI");
}
