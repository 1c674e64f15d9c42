/*
 * Sample save data mixing public fields, collections, a nested record and a property.
 */
namespace Vantor.Tests.Savegame;

public sealed class SaveRecord
{
    public int level;
    public string name = "";
    public AdType lastAd;
    public List<int> scores = [];
    public Dictionary<string, double> stats = [];
    public SaveRecord? child;

    public int Coins { get; set; }
}
