/**
 * Lets editors suggest T's literals while still accepting other values of the same primitive.
 */
type AutocompletePrimitiveBaseType<T> =
  T extends string ? string :
    T extends number ? number :
      T extends boolean ? boolean :
        never

/**
 * Without the Record intersection, a union such as 'GET' | string would collapse to string and
 * lose its suggestions.
 */
export type Autocomplete<T> = T | (AutocompletePrimitiveBaseType<T> & Record<never, never>)
