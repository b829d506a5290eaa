/*
 * Tells which geometry a draw command carries, such as a quad's corners.
 */
namespace Starwick.Platform;

public enum DrawKind { Quad, Text, Triangles }
