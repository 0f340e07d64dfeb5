using Vantor.Korv;
using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>A reward tier, known by its key.</summary>
public class TierData : DBData, IEnumeration
{
}
