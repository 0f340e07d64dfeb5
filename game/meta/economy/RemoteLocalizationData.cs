namespace Vantor.Taliq;

/// <summary>Replacement texts per localisation key carried by the remote configuration.</summary>
public class RemoteLocalizationData
{
    public List<RemoteLocalizedKeyData>? keys = new();

    public class RemoteLocalizedKeyData
    {
        public string key = "";
        /// <summary>When true, a text the game ships for the key keeps priority over this entry.</summary>
        public bool dontOverrideKey;
        public string english = "";
        public string spanish = "";
        public string german = "";
        public string portuguese = "";
        public string italian = "";
        public string french = "";
    }
}
