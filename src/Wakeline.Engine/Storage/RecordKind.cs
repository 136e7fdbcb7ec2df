namespace Wakeline.Engine.Storage;

/// <summary>The type tag stored before every field value of a binary record. Values are part of the file format.</summary>
enum RecordKind : byte
{
    Bool = 1,
    Int = 2, // enums too
    Long = 3,
    Float = 4,
    Double = 5,
    String = 6,
    StringList = 7, // List<string> and string[] alike
    IntList = 8, // List<int> and int[] alike
}
