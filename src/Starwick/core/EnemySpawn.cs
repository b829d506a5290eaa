namespace Starwick.Core;

/// <summary>A row of the stage generator's weighted enemy table: the chance and the enemy template's path.</summary>
public sealed class EnemySpawn
{
    public float chance;
    public string path;

    public EnemySpawn(float chance, string path)
    {
        this.chance = chance;
        this.path = path;
    }
}
