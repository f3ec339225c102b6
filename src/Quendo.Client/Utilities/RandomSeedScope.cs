namespace Quendo.Utilities;

/// <summary>Makes the shared random generator repeatable until disposed, then lets it go on where it stood.</summary>
public sealed class RandomSeedScope : IDisposable
{
    private readonly RandomState _previousSeed = GameRandom.State;
    private bool _isDisposed;

    public RandomSeedScope(int newSeed) => GameRandom.Seed(newSeed);

    public void Dispose()
    {
        if (!_isDisposed)
        {
            _isDisposed = true;
            GameRandom.State = _previousSeed;
        }
    }
}
