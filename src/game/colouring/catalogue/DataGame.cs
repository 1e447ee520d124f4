/// <summary>An empty marker component of the game scene; nothing refers to it.</summary>
public sealed class DataGame : Component
{
}
