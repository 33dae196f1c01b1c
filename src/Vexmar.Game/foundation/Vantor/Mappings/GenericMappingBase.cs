/*
 * Lets mappings of differing key and value types share one non-generic base.
 */
namespace Vantor;

public abstract class GenericMappingBase;
