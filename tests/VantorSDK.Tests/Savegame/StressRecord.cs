/*
 * Record that SaveStressChild fills and hashes to expose torn saves.
 */
namespace Vantor.Tests.Savegame;

public sealed class StressRecord
{
    public int slot;
    public int round;
    public string payload = "";
    public List<int> items = [];
    public string checksum = "";
}
