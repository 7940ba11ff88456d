import { PacketType, Packet } from "./types.js";
import { Emitter } from "@socket.io/component-emitter";
/**
 * Protocol version.
 *
 * @public
 */
export declare const protocol: number;
export { PacketType, Packet };
/**
 * A socket.io Encoder instance
 */
export declare class Encoder {
    protected replacer?: ((this: any, key: string, value: any) => any) | undefined;
    /**
     * Encoder constructor
     *
     * @param {function} replacer - custom replacer to pass down to JSON.stringify()
     */
    constructor(replacer?: ((this: any, key: string, value: any) => any) | undefined);
    /**
     * Encode a packet as a single string if non-binary, or as a
     * buffer sequence, depending on packet type.
     *
     * @param {Object} obj - packet object
     */
    encode(obj: Packet): any[];
    /**
     * Encode packet as string.
     */
    protected encodeAsString(obj: Packet): string;
    /**
     * Encode packet as 'buffer sequence' by removing blobs, and
     * deconstructing packet into object with placeholders and
     * a list of buffers.
     */
    protected encodeAsBinary(obj: Packet): any[];
}
interface DecoderReservedEvents {
    decoded: (packet: Packet) => void;
}
type JSONReviver = (this: any, key: string, value: any) => any;
export interface DecoderOptions {
    /**
     * Custom reviver to pass down to JSON.parse()
     */
    reviver?: JSONReviver;
    /**
     * Maximum number of binary attachments per packet
     * @default 10
     */
    maxAttachments?: number;
    /**
     * Maximum number of elements in EVENT and ACK packet payloads
     * @default 100
     */
    maxPayloadElements?: number;
    /**
     * Maximum depth of nested structures in binary packets
     * @default 100
     */
    maxBinaryDepth?: number;
}
/**
 * A socket.io Decoder instance
 *
 * @return {Object} decoder
 */
export declare class Decoder extends Emitter<never, never, DecoderReservedEvents> {
    private reconstructor;
    protected opts: Required<Omit<DecoderOptions, "reviver">> & {
        reviver?: JSONReviver;
    };
    /**
     * Decoder constructor
     */
    constructor(opts?: DecoderOptions | JSONReviver);
    /**
     * Decodes an encoded packet string into packet JSON.
     *
     * @param {String} obj - encoded packet
     */
    add(obj: any): void;
    /**
     * Decode a packet String (JSON data)
     *
     * @param {String} str
     * @return {Object} packet
     */
    protected decodeString(str: string): Packet;
    protected tryParse(str: string): any;
    protected static isPayloadValid(type: PacketType, payload: any, maxPayloadElements?: number): boolean;
    /**
     * Deallocates a parser's resources
     */
    destroy(): void;
}
export declare function isPacketValid(packet: Packet): boolean;
