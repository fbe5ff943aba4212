/*
 * Holds the relationship points saved within PlayerData under this field name.
 */
namespace ClassManager;

public sealed class KolbiData
{
    public float RelationshipPoint;
}
