/// <summary>The topics' ids, as their topic.json files name them; nothing decides by them.</summary>
public enum TopicId
{
    All = 34210074,
    Farm = 59769223,
    Jungle = 137691750,
    Ocean = 91947495,
    Bugs = 61604242,
    Dinosaur = 235995974,
    FruitVegetable = 809764365,
    Jobs = 61866383,
    Kitchen = 181011143,
}
