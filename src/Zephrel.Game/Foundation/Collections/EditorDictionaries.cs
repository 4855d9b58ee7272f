/*
 * Closes the generic EditorDictionary over float, GameObject, int and string values, pairing each
 * with its own entry class. These classes add no code: lookups use the map that OnAfterDeserialize
 * fills from the entries list, where the first of two equal keys wins.
 */
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

// The concrete designer dictionaries, keyed by text.

public sealed class SFEditorDictionaryEntry : EditorDictionaryEntry<string, float>;

public sealed class SGEditorDictionaryEntry : EditorDictionaryEntry<string, GameObject>;

public sealed class SIEditorDictionaryEntry : EditorDictionaryEntry<string, int>;

public sealed class SSEditorDictionaryEntry : EditorDictionaryEntry<string, string>;

public sealed class SFDictionary : EditorDictionary<SFEditorDictionaryEntry, string, float>;

public sealed class SGDictionary : EditorDictionary<SGEditorDictionaryEntry, string, GameObject>;

public sealed class SIDictionary : EditorDictionary<SIEditorDictionaryEntry, string, int>;

public sealed class SSDictionary : EditorDictionary<SSEditorDictionaryEntry, string, string>;
