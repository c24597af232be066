using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Content;

/// <summary>Counts the calls wired to it.</summary>
public sealed class Tally : Behaviour
{
    public int Count;

    public void Bump() => Count++;
    public void Add(int amount) => Count += amount;
}
