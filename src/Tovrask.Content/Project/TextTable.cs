/*
 * Merges the text files into one dictionary, from language to term to text. The first read of All
 * loads them and keeps the result; a load that throws keeps nothing, so the next read tries again.
 */
using Tovrask.Content.Tables;

namespace Tovrask.Content.Project;

/// <summary>The texts of all features, each of which has a file in Tables/Texts.</summary>
[ReadsTable("Texts/", typeof(Dictionary<string, Dictionary<string, string>>))]
public static class TextTable
{
    public static IReadOnlyDictionary<string, Dictionary<string, string>> All => field ??= Load();

    private static Dictionary<string, Dictionary<string, string>> Load()
    {
        Dictionary<string, Dictionary<string, string>> all = [];
        foreach (var name in Table.NamesIn("Texts"))
        {
            foreach (var (language, texts) in Table.Load<Dictionary<string, Dictionary<string, string>>>(name))
            {
                // Does nothing if an earlier file has brought the language, so its terms stay.
                all.TryAdd(language, []);
                foreach (var (term, text) in texts)
                {
                    // TryAdd both stores the text and detects a repeated term. The same term under
                    // two languages is fine.
                    if (string.IsNullOrEmpty(text) || !all[language].TryAdd(term, text))
                        throw new TableException(name, term, "The text is empty, or another file has the term too.");
                }
            }
        }

        return all;
    }
}
